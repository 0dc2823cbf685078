using System.Xml;
using System.Xml.Linq;

namespace Brimvale.Art;

/// <summary>The source of one picture or part: its markup and the values that its attributes, and its sheet's, set.</summary>
internal sealed record Recipe(string Origin, string? Id, XElement Markup, IReadOnlyDictionary<string, string> Values)
{
    /// <summary>The recipes of a file: each <c>picture</c> element of a sheet, else the whole file as one recipe without an id.</summary>
    public static List<Recipe> Parse(string source, string origin)
    {
        XElement root;
        try
        {
            root = XElement.Parse(source);
        }
        catch (XmlException error)
        {
            throw new InvalidDataException($"{origin}: {error.Message}", error);
        }

        var pictures = root.Elements().Where(element => element.Name.LocalName == "picture").ToList();
        if (pictures.Count == 0)
        {
            return [new Recipe(origin, null, root, ValuesOf(root))];
        }

        return pictures.ConvertAll(picture =>
        {
            var id = (string?)picture.Attribute("id") ?? throw new InvalidDataException($"{origin}: a picture has no id.");
            return new Recipe($"{origin} ({id})", id, picture, ValuesOf(root, picture));
        });
    }

    private static Dictionary<string, string> ValuesOf(params XElement[] elements)
    {
        var values = new Dictionary<string, string>();
        foreach (var attribute in elements.SelectMany(element => element.Attributes()))
        {
            values[attribute.Name.LocalName] = attribute.Value;
        }

        return values;
    }
}
