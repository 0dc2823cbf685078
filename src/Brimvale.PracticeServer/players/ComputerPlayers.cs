using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>The computer players, weakest first. In a new world they become characters like any other, with ids from 1.</summary>
[ContentFile("computer-players.json")]
public sealed record ComputerPlayers(ImmutableArray<ComputerPlayerDef> All) : IContentFile
{
    // A leaderboard shows about ten players of like level: a face that fills more than two of its rows reads as one player.
    private const int RowsOnShow = 10, LikeFaces = 2;

    public void Check(ContentCheck check)
    {
        check.Unique("all.name", All.Select(player => player.Name.ToUpperInvariant()));
        var faces = All.OrderBy(player => player.Level).Select(player => player.Avatar).ToList();
        var crowded = Enumerable.Range(0, Math.Max(1, faces.Count - RowsOnShow + 1))
            .SelectMany(first => faces.Skip(first).Take(RowsOnShow).CountBy(avatar => avatar))
            .Where(face => face.Value > LikeFaces).Select(face => face.Key).Distinct();
        foreach (var face in crowded)
        {
            check.That(false, "all.avatar", $"{face} shows more than {LikeFaces} times among {RowsOnShow} players next in level");
        }

        // Every new player starts with the first avatar, so a computer player in it would look like the one at the screen.
        var starting = check.Content.Faces.Avatars.FirstOrDefault()?.Graphic;
        foreach (var player in All)
        {
            check.That(player.Avatar != starting, $"{player.Name}.avatar", "is the face that every new player starts with");
            check.Unique($"{player.Name}.army", player.Army);
            check.That(player.Army.Length is >= 1 and <= Barracks.SquadsPerArmy, player.Name, "an army has one to five squads");
        }
    }

    internal void Join(World world)
    {
        foreach (var (index, player) in All.Index())
        {
            var kit = new KitDef(player.Level, Goods.None, [.. player.Army.Select(card => new KitCard(card, player.CardLevel))], [player.Army]);
            Character.Create(world, index + 1, player.Name, player.Avatar, kit);
        }
    }
}

/// <summary>One computer player, with one card type for each squad of the army.</summary>
public sealed record ComputerPlayerDef(
    string Name,
    [property: Picture(PictureKind.Icon)] string Avatar,
    int Level,
    int CardLevel,
    [property: CardId] ImmutableArray<int> Army);
