/*
 * Writes one picture as a self-contained SVG string. Write walks the recipe's markup through
 * WriteElement, which expands the art language's own elements and passes others to WritePlain,
 * while a Scope carries the values that placeholders resolve against. WriteAttribute notes the ids
 * that url(#id) values point at, so the body has to be written before the definitions, although it
 * follows them in the result. The buffer and the sets of ids are shared by the whole walk and not
 * reset for another picture, so an instance serves one call of Write.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Security;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using static System.FormattableString;

namespace Brimvale.Art;

/// <summary>The writing of one picture: expands parts, loops and brushes, and gathers the definitions that they refer to.</summary>
internal sealed partial class Composition(ArtComposer composer, Recipe picture)
{
    private const int DeepestNesting = 24;
    /// <summary>
    /// GivenBy leaves these out of the values handed down. A placing attribute missing here would
    /// override the part's own value of that name.
    /// </summary>
    private static readonly string[] Placing = ["name", "x", "y", "scale", "rotate", "flip", "opacity"];

    private readonly StringBuilder output = new();
    private readonly HashSet<string> defined = [];
    /// <summary>
    /// Ids in order of first use, each once. Write walks the list by index because WriteAttribute
    /// adds to it meanwhile.
    /// </summary>
    private readonly List<string> referenced = [];
    private readonly Dictionary<string, string> toneGradients = [];

    public string Write()
    {
        // The picture's own attributes are the first given values, so they outrank a part's value
        // of the same name unless a placement sets it anew.
        var scope = new Scope(picture, picture.Values.ToImmutableDictionary(), null, null, 0);
        var viewBox = picture.Values.GetValueOrDefault("viewBox") ?? throw Fault(scope, "there is no viewBox");
        var box = viewBox.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (box.Length != 4)
        {
            throw Fault(scope, "the viewBox needs four numbers");
        }

        WriteChildren(picture.Markup, scope);
        var body = output.ToString();
        output.Clear();

        // Definitions may refer to further ones, so the list grows while it is walked.
        for (var i = 0; i < referenced.Count; i++)
        {
            var id = referenced[i];
            if (defined.Contains(id))
            {
                continue;
            }

            if (toneGradients.TryGetValue(id, out var gradient))
            {
                output.Append(gradient);
            }
            else
            {
                // A palette definition is read in the picture's scope, so its placeholders do not
                // see the values of the part that refers to it.
                WriteElement(composer.Definitions.GetValueOrDefault(id) ?? throw Fault(scope, $"nothing has the id '{id}'"), scope);
            }
        }

        return $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{box[2]}\" height=\"{box[3]}\" viewBox=\"{viewBox}\">"
            + $"<defs>{output}</defs><g stroke-linejoin=\"round\" stroke-linecap=\"round\">{body}</g></svg>";
    }

    private void WriteChildren(XElement parent, Scope scope)
    {
        foreach (var child in parent.Elements())
        {
            WriteElement(child, scope);
        }
    }

    private void WriteElement(XElement element, Scope scope)
    {
        switch (element.Name.LocalName)
        {
            case "part":
                WritePart(element, scope);
                break;
            case "slot":
                // A slot takes the children of the element that placed this part, read with the
                // placer's values. The picture itself has no placer, so a slot there writes
                // nothing.
                if (scope is { Placement: { } placement, Caller: { } caller })
                {
                    WriteChildren(placement, caller);
                }

                break;
            case "at":
                OpenPlaced(element, scope);
                // Only the given values change; recipe and placement stay, so a slot inside still
                // finds its content.
                WriteChildren(element, scope with { Given = GivenBy(element, scope) });
                output.Append("</g>");
                break;
            case "mirror":
                WriteChildren(element, scope);
                WriteCopy(element, scope, "scale(-1 1)");
                break;
            case "repeat":
                WriteRepeat(element, scope);
                break;
            case "scatter":
                WriteScatter(element, scope);
                break;
            case "ink":
                WritePlain("g", element, scope, ("stroke", "{ink}"), ("stroke-width", "4"));
                break;
            case "trace":
                WritePlain("path", element, scope, ("fill", "none"), ("stroke", "{ink}"));
                break;
            case "shade":
                WritePlain("path", element, scope, ("fill", "#141230"), ("fill-opacity", ".24"), ("stroke", "none"));
                break;
            case "shine":
                WritePlain("path", element, scope, ("fill", "#FFFFFF"), ("fill-opacity", ".35"), ("stroke", "none"));
                break;
            default:
                WritePlain(element.Name.LocalName, element, scope);
                break;
        }
    }

    private void WritePlain(string tag, XElement element, Scope scope, params ReadOnlySpan<(string Name, string Value)> defaults)
    {
        // A part that is placed twice must not define its gradients and clips twice.
        if (Text(element, "id", scope) is { } id && !defined.Add(id))
        {
            return;
        }

        output.Append('<').Append(tag);
        foreach (var (name, value) in defaults)
        {
            // A default gives way to the element's own attribute, since the same attribute twice
            // would be malformed XML.
            if (element.Attribute(name) is null)
            {
                WriteAttribute(name, Resolve(value, scope));
            }
        }

        foreach (var attribute in element.Attributes().Where(attribute => !attribute.IsNamespaceDeclaration))
        {
            WriteAttribute(attribute.Name.LocalName, Resolve(attribute.Value, scope));
        }

        if (!element.HasElements)
        {
            output.Append("/>");
            return;
        }

        output.Append('>');
        WriteChildren(element, scope);
        output.Append("</").Append(tag).Append('>');
    }

    private void WriteAttribute(string name, string value)
    {
        // The id runs from after the five characters of url(# to the first closing bracket, 5..15
        // in url(#lit-AA3311). A value with text ahead of the url is not noted.
        if (value.StartsWith("url(#", StringComparison.Ordinal) && value.IndexOf(')') is > 0 and var end && !referenced.Contains(value[5..end]))
        {
            referenced.Add(value[5..end]);
        }

        output.Append(' ').Append(name).Append("=\"").Append(SecurityElement.Escape(value)).Append('"');
    }

    private void WritePart(XElement placement, Scope scope)
    {
        var name = Text(placement, "name", scope) ?? "";
        if (name == "none" || name.EndsWith("/none", StringComparison.Ordinal))
        {
            return;
        }

        var part = composer.FindPart(name) ?? throw Fault(scope, $"there is no part named '{name}'");
        // The picture has depth 0, so parts may stand at depths 1 to 24. Deeper nesting is taken
        // for a part within itself, which would otherwise recurse without end.
        if (scope.Depth == DeepestNesting)
        {
            throw Fault(scope, $"the part '{name}' contains itself");
        }

        OpenPlaced(placement, scope);
        WriteChildren(part.Markup, new Scope(part, GivenBy(placement, scope), placement, scope, scope.Depth + 1));
        output.Append("</g>");
    }

    /// <summary>
    /// Values are resolved in the placer's scope, then added to those it was given itself. A part
    /// placed with coat="{cloth:dark}" thus sees a finished colour, whatever cloth means inside the
    /// part.
    /// </summary>
    private ImmutableDictionary<string, string> GivenBy(XElement placement, Scope scope) =>
        scope.Given.SetItems(placement.Attributes()
            .Where(attribute => !Placing.Contains(attribute.Name.LocalName))
            .Select(attribute => KeyValuePair.Create(attribute.Name.LocalName, Resolve(attribute.Value, scope))));

    /// <summary>
    /// Opens a group that the caller has to close. SVG applies transforms from right to left, so
    /// the content is scaled and turned about its own origin before it moves; scale="2 1" with
    /// flip="x" gives scale(-2 1).
    /// </summary>
    private void OpenPlaced(XElement placement, Scope scope)
    {
        var (x, y) = (Pair(placement, "x", 0, scope).First, Pair(placement, "y", 0, scope).First);
        var (width, height) = Pair(placement, "scale", 1, scope);
        var angle = Pair(placement, "rotate", 0, scope).First;
        var flip = Text(placement, "flip", scope) ?? "";
        width *= flip.Contains('x') ? -1 : 1;
        height *= flip.Contains('y') ? -1 : 1;

        output.Append("<g");
        if ((x, y, angle, width, height) != (0, 0, 0, 1, 1))
        {
            WriteAttribute("transform", Invariant($"translate({x} {y}) rotate({angle}) scale({width} {height})"));
        }

        if (Text(placement, "opacity", scope) is { } opacity)
        {
            WriteAttribute("opacity", opacity);
        }

        output.Append('>');
    }

    private void WriteRepeat(XElement loop, Scope scope)
    {
        // Copy i takes i whole steps, the first none: dx="10" rotate="15" puts the third at
        // translate(20 0) rotate(30). A count of 2.5 makes three copies.
        var (dx, dy, turn) = (Pair(loop, "dx", 0, scope).First, Pair(loop, "dy", 0, scope).First, Pair(loop, "rotate", 0, scope).First);
        for (var i = 0; i < Pair(loop, "count", 1, scope).First; i++)
        {
            WriteCopy(loop, scope, Invariant($"translate({dx * i:0.##} {dy * i:0.##}) rotate({turn * i:0.##})"));
        }
    }

    private void WriteScatter(XElement loop, Scope scope)
    {
        // A generator of our own keeps pictures, and so the bundles' hashes, the same on every runtime.
        var state = (uint)Pair(loop, "seed", 1, scope).First * 2654435761u;
        // The numbers are drawn while OrderBy reads this lazy query, five for each copy in this
        // order. Reordering the draws or reading the query twice would change the pictures.
        var copies = Enumerable.Range(0, (int)Pair(loop, "count", 1, scope).First)
            .Select(_ => (X: Next("x", 0), Y: Next("y", 0), Scale: Next("scale", 1), Angle: Next("rotate", 0), Opacity: Next("opacity", 1)));

        // SVG paints later elements on top, so copies lower down the picture cover those above.
        foreach (var copy in copies.OrderBy(copy => copy.Y))
        {
            // Fill and stroke opacity look the same on small things as a group's opacity, and need no layer of their own.
            var faded = copy.Opacity < 1 ? Invariant($" fill-opacity=\"{copy.Opacity:0.##}\" stroke-opacity=\"{copy.Opacity:0.##}\"") : "";
            WriteCopy(loop, scope, Invariant($"translate({copy.X:0.#} {copy.Y:0.#}) rotate({copy.Angle:0.#}) scale({copy.Scale:0.###})"), faded);
        }

        double Next(string name, double fallback)
        {
            // The state advances even when the attribute is missing, so adding one to a loop
            // leaves its other draws as they were.
            state = (state * 1664525u) + 1013904223u;
            var (least, most) = Pair(loop, name, fallback, scope);
            // The upper 24 bits become a fraction from 0 to just under 1: x="-20 20" at 0.75 gives
            // 10. The range, a double, has to be multiplied in before the division, which would
            // otherwise be a whole-number one and give 0.
            return least + ((most - least) * ((state ^ (state >> 15)) * 2246822519u >> 8) / (1 << 24));
        }
    }

    private void WriteCopy(XElement parent, Scope scope, string transform, string attributes = "")
    {
        output.Append("<g transform=\"").Append(transform).Append('"').Append(attributes).Append('>');
        WriteChildren(parent, scope);
        output.Append("</g>");
    }

    /// <summary>An attribute of one or two numbers; a single one counts for both.</summary>
    private (double First, double Second) Pair(XElement element, string name, double fallback, Scope scope)
    {
        if (Text(element, name, scope) is not { } text)
        {
            return (fallback, fallback);
        }

        // First and last word are taken, so a single number is both. An empty attribute is a
        // fault, unlike a missing one.
        var words = text.Trim().Split(' ');
        return double.TryParse(words[0], CultureInfo.InvariantCulture, out var first)
            && double.TryParse(words[^1], CultureInfo.InvariantCulture, out var second)
                ? (first, second)
                : throw Fault(scope, $"{name}=\"{text}\" is not a number");
    }

    private string? Text(XElement element, string name, Scope scope) =>
        element.Attribute(name) is { } attribute ? Resolve(attribute.Value, scope) : null;

    /// <summary>
    /// Given values come before the recipe's own, and the palette is last. The result is not
    /// scanned again, so a placeholder inside a recipe's or the palette's value comes out as it
    /// stands.
    /// </summary>
    private string Resolve(string text, Scope scope) => !text.Contains('{') ? text : Placeholder().Replace(text, match =>
    {
        var name = match.Groups[1].Value;
        var value = name[0] == '#'
            ? name
            : scope.Given.GetValueOrDefault(name) ?? scope.Recipe.Values.GetValueOrDefault(name) ?? composer.Colours.GetValueOrDefault(name)
                ?? throw Fault(scope, $"there is no value named '{name}'");
        return match.Groups[2].Success ? Tone(value, match.Groups[2].Value, scope) : value;
    });

    /// <summary>
    /// A flat tone gives a colour: dark on #808080 mixes in 32% of the night blue and gives
    /// #5D5D66. A gradient tone gives a url whose id joins tone and colour, so equal uses share one
    /// definition. Text such as red or #FFF passes unchanged, whatever the tone.
    /// </summary>
    private string Tone(string value, string tone, Scope scope)
    {
        // "none" and gradients have no tones, and stand for all of them.
        if (!Tones.TryParse(value, out var colour))
        {
            return value;
        }

        if (Tones.Flat(colour, tone) is { } flat)
        {
            return flat;
        }

        var id = $"{tone}-{colour:X6}";
        if (!toneGradients.ContainsKey(id))
        {
            toneGradients[id] = Tones.Gradient(colour, tone, id) ?? throw Fault(scope, $"there is no tone named '{tone}'");
        }

        return $"url(#{id})";
    }

    /// <summary>
    /// Returns the exception for the caller to throw; inside a part it names the part's origin as
    /// well as the picture's.
    /// </summary>
    private InvalidDataException Fault(Scope scope, string what) =>
        new(scope.Depth == 0 ? $"{picture.Origin}: {what}." : $"{picture.Origin}: in {scope.Recipe.Origin}, {what}.");

    [GeneratedRegex(@"\{(#?[\w-]+)(?::(\w+))?\}")]
    private static partial Regex Placeholder();

    /// <summary>Where markup is being read: in which recipe, with which values handed down, and placed by whom.</summary>
    private sealed record Scope(Recipe Recipe, ImmutableDictionary<string, string> Given, XElement? Placement, Scope? Caller, int Depth);
}
