using System.Xml.Linq;

namespace Brimvale.Art;

/// <summary>Turns SVG sources that place parts into self-contained SVG; assets/README.md describes the language. Thread-safe.</summary>
public sealed class ArtComposer
{
    private static readonly Lazy<ArtComposer> Installed = new(() => new ArtComposer(Path.Combine(AppContext.BaseDirectory, "assets")));

    private readonly Dictionary<string, Recipe> parts = [];

    /// <summary>Reads palette.svg and the parts folder of an assets directory.</summary>
    public ArtComposer(string assetsDirectory)
    {
        var palette = Recipe.Parse(File.ReadAllText(Path.Combine(assetsDirectory, "palette.svg")), "palette.svg")[0];
        Colours = palette.Values;
        Definitions = palette.Markup.Elements().ToDictionary(element => (string)element.Attribute("id")!);

        foreach (var (name, file) in ArtFolder.FilesOf(Path.Combine(assetsDirectory, "parts")))
        {
            foreach (var recipe in Recipe.Parse(File.ReadAllText(file), $"parts/{name}"))
            {
                var stem = Path.ChangeExtension(name, null);
                if (!parts.TryAdd(recipe.Id is null ? stem : $"{stem}/{recipe.Id}", recipe))
                {
                    throw new InvalidDataException($"{recipe.Origin} is defined twice.");
                }
            }
        }
    }

    /// <summary>The composer of the assets beside the executable.</summary>
    public static ArtComposer Default => Installed.Value;

    internal IReadOnlyDictionary<string, string> Colours { get; }

    internal IReadOnlyDictionary<string, XElement> Definitions { get; }

    /// <summary>Composes the source of a single picture.</summary>
    /// <exception cref="InvalidDataException">The source is malformed or names an unknown part, value or definition.</exception>
    public string Compose(string source, string origin = "source") => Compose(Recipe.Parse(source, origin)[0]);

    internal string Compose(Recipe recipe) => new Composition(this, recipe).Write();

    internal Recipe? FindPart(string name) => parts.GetValueOrDefault(name);
}
