using System.Text;
using System.Text.Json;
using Brimvale.Art;
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

/// <summary>A missing picture or translation fails nowhere in the game, it only shows a default; so it has to fail here.</summary>
public sealed class CompletenessTests
{
    private static readonly ArtFolder Bundles = new(Path.Combine(AppContext.BaseDirectory, "bundles"));

    [Fact]
    public void Every_graphic_name_has_a_picture_of_its_own()
    {
        List<string> faults = [];
        Dictionary<(PictureKind, string), string> nameByDrawing = [];
        foreach (var use in GameContent.Shared.Pictures.DistinctBy(use => (use.Kind, use.Name)))
        {
            var (folder, path) = Lookup(use);
            if (!folder.Contains(path))
            {
                faults.Add($"{use.File}: {use.Key}: there is no {path}");
                continue;
            }

            var drawing = (use.Kind, Encoding.UTF8.GetString(folder.Read(path)));
            if (!nameByDrawing.TryAdd(drawing, use.Name))
            {
                faults.Add($"{use.File}: {use.Key}: {path} is the picture of {nameByDrawing[drawing]}");
            }
        }

        faults.AddRange(
            from keyword in Enum.GetNames<BattleEffects>()
            from path in new[] { $"EffectIcons/{keyword}.svg", $"EffectIcons/{keyword}_PERMANENT.svg" }
            where !ArtFolder.BuiltIn.Contains(path)
            select $"there is no {path}");

        Assert.NotEmpty(nameByDrawing);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void Each_ship_in_the_harbour_has_a_picture_of_its_own()
    {
        var content = GameContent.Shared;
        var ships = content.Get<Fleet>().Ships.Select(ship => $"{ShipManager.ShipsFolder}{content.Cards[ship.Prize].Graphic}.svg").ToList();
        Assert.All(ships, path => Assert.True(ArtFolder.BuiltIn.Contains(path), $"There is no {path}."));
        Assert.Distinct(ships.Select(path => Encoding.UTF8.GetString(ArtFolder.BuiltIn.Read(path))));
    }

    [Fact]
    public void Every_interface_text_is_in_each_language()
    {
        var files = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "text"), "*.json");

        // A key is its own English text unless it stands between # marks. The content's texts are checked as they load.
        var faults = (
            from file in files
            from entry in JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(File.ReadAllText(file))!
            from language in LocalText.Languages
            where (language != "EN" || entry.Key is ['#', .., '#']) && string.IsNullOrWhiteSpace(entry.Value.GetValueOrDefault(language))
            select $"{Path.GetFileName(file)}: \"{entry.Key}\" has no {language}").ToList();

        Assert.NotEmpty(files);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>Where the client finds the picture before it falls back on a default.</summary>
    private static (ArtFolder Folder, string Path) Lookup(PictureUse use)
    {
        var file = $"{use.Name}.svg";
        return use.Kind switch
        {
            PictureKind.Icon => (Bundles, Bundles.Contains($"basepack/icons/{file}") ? $"basepack/icons/{file}" : $"basepack/items/{file}"),
            PictureKind.Card => InFamily("cardsgraphic/cards", use.Name, file),
            PictureKind.Boss => (Bundles, $"basepack/bossimages/{file}"),
            PictureKind.Team => (Bundles, $"basepack/combos/{file}"),
            PictureKind.Achievement => (Bundles, $"basepack/achievements/{file}"),
            PictureKind.Badge => (Bundles, $"basepack/badges/{file}"),
            PictureKind.Speaker => (ArtFolder.BuiltIn, $"_graph/Speakers/{file}"),
            PictureKind.Fraction => InFamily("cardsgraphic/shirts", use.Name, $"label_{file.ToLowerInvariant()}"),
            PictureKind.Background => InFamily("backgrounds", use.Name, file),
            PictureKind.Arena => InFamily("arena_icons", use.Name, file),
            PictureKind.Offer => InFamily("offers", use.Name.ToLowerInvariant(), file),
            PictureKind.Region => InFamily("worlds", use.Name, file),
            PictureKind.GemLot => (ArtFolder.BuiltIn, $"GUI/ShopIcons/{file}"),
            _ => throw new ArgumentOutOfRangeException(nameof(use), use.Kind, "Say here where the client looks this kind up."),
        };
    }

    private static (ArtFolder, string) InFamily(string family, string bundle, string file)
    {
        var ownBundle = Bundles.Names.Any(name => name.StartsWith($"{family}/{bundle}/", StringComparison.Ordinal));
        return (Bundles, $"{family}/{(ownBundle ? bundle : "_base")}/{file}");
    }
}
