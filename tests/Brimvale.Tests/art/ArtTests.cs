/*
 * Checks how pictures are composed from parts and how a folder presents them. Small sources are
 * written to a temporary folder, over which a composer is made; the tests feed it markup and look
 * at the resulting XML or at the message of the error. The last test leaves these sources aside
 * and reads the art that ships with the game, along with the figures that refer to it.
 */
using System.Text;
using System.Text.Json.Nodes;
using System.Xml.Linq;
using Brimvale.Art;

namespace Brimvale.Tests.Art;

public sealed class ArtTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets an empty folder of its own,
    /// which Dispose deletes.
    /// </summary>
    private readonly DirectoryInfo assets = Directory.CreateTempSubdirectory("brimvale-art");
    private readonly ArtComposer composer;

    public ArtTests()
    {
        Write("palette.svg", """<svg ink="#000000"><linearGradient id="gold"/><linearGradient id="steel"/></svg>""");
        // The ring contains itself on purpose, for the case that must be refused; it does no harm
        // to the tests that leave it unused.
        Write("parts/kit.svg", """
            <svg paint="#111111">
              <picture id="dot"><circle fill="{paint}" stroke="url(#gold)"/></picture>
              <picture id="box"><part name="kit/dot"/><slot/></picture>
              <picture id="ring"><part name="kit/ring"/></picture>
            </svg>
            """);
        composer = new ArtComposer(assets.FullName);
    }

    public void Dispose() => assets.Delete(recursive: true);

    [Fact]
    public void Values_reach_nested_parts_and_only_used_definitions_are_added()
    {
        var picture = XElement.Parse(composer.Compose("""
            <svg viewBox="0 0 9 9"><part name="kit/box" paint="{#808080:lit}"><part name="kit/dot"/></part></svg>
            """));

        // The paint given to the box reaches the dot inside it. The dot in the slot is outside
        // that scope and keeps the sheet's #111111.
        Assert.Equal(["url(#lit-808080)", "#111111"], picture.Descendants().Attributes("fill").Select(fill => fill.Value));
        // Both dots use gold, yet it is added once; steel is used by none and stays out.
        Assert.Equal(["lit-808080", "gold"], picture.Descendants().Attributes("id").Select(id => id.Value));
    }

    [Theory]
    [InlineData("""<part name="kit/hat"/>""", "kit/hat")]
    [InlineData("""<part name="kit/ring"/>""", "contains itself")]
    [InlineData("""<part name="kit/dot" x="left"/>""", "not a number")]
    [InlineData("""<rect fill="{hair}"/>""", "'hair'")]
    [InlineData("""<rect fill="url(#tin)"/>""", "'tin'")]
    [InlineData("<rect>", "rect")]
    public void A_faulty_source_is_named_with_its_fault(string markup, string fault)
    {
        // The message has to begin with the name of the source and contain what is wrong in it.
        var error = Assert.Throws<InvalidDataException>(() => composer.Compose($"""<svg viewBox="0 0 9 9">{markup}</svg>""", "mine.svg"));
        Assert.StartsWith("mine.svg", error.Message);
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void A_folder_lists_a_sheet_as_its_pictures()
    {
        Write("pack/sub/sheet.svg", """<svg viewBox="0 0 9 9"><picture id="b"/><picture id="a" viewBox="0 0 4 4"/></svg>""");
        Write("pack/data.json", "{ink}");
        var folder = new ArtFolder(Path.Combine(assets.FullName, "pack"), composer);

        // The sheet's own name is gone, its pictures stand in its folder, and the names are
        // sorted: a comes before b, unlike in the sheet.
        Assert.Equal(["data.json", "sub/a.svg", "sub/b.svg"], folder.Names);
        // Data is passed through as it is: {ink} stays, although the palette has a value of that
        // name.
        Assert.Equal("{ink}", Encoding.UTF8.GetString(folder.Read("data.json")));
        Assert.Contains("0 0 4 4", Encoding.UTF8.GetString(folder.Read("sub/a.svg")));
        // The palette does exist one level up, but a name must not lead out of the folder.
        Assert.Throws<FileNotFoundException>(() => folder.Read("../palette.svg"));
    }

    [Fact]
    public void All_shipped_art_composes_and_figures_find_their_pictures_and_parents()
    {
        var bundles = Directory.EnumerateDirectories(Path.Combine(AppContext.BaseDirectory, "bundles"), "*", SearchOption.AllDirectories)
            .Where(bundle => Directory.EnumerateFiles(bundle).Any());
        foreach (var folder in bundles.Select(bundle => new ArtFolder(bundle)).Append(ArtFolder.BuiltIn))
        {
            foreach (var name in folder.Names)
            {
                // Reading composes a picture, so a faulty source throws here, even where nothing
                // more is checked.
                var content = folder.Read(name);
                // Only figures have layers to check; for other files, and for a figure without
                // any, the loop below is empty.
                var layers = name.EndsWith(".figure.json", StringComparison.Ordinal) ? JsonNode.Parse(content)!["layers"]?.AsArray() ?? [] : [];
                foreach (var layer in layers)
                {
                    Assert.True(layer!["picture"] == null || folder.Contains($"{layer["picture"]}.svg"), $"{name}: {layer}");
                    // A parent is looked up by name among the layers of the same figure, and a
                    // layer without one passes.
                    Assert.True(layer["parent"] == null || layers.Any(other => $"{other!["name"]}" == $"{layer["parent"]}"), $"{name}: {layer}");
                }
            }
        }
    }

    private void Write(string name, string text)
    {
        var file = new FileInfo(Path.Combine(assets.FullName, name));
        // Makes the folders in the name too, as in parts/kit.svg; it does nothing where they
        // exist.
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }
}
