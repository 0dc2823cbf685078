using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>The region of the trip event, whose locations are boards.</summary>
[ContentFile("trip.json")]
public sealed record TripDef : IContentFile
{
    public required int Id { get; init; }

    /// <summary>Names both the region's map and the bundle of its boards.</summary>
    public required string Graphic { get; init; }

    public required LocalText Name { get; init; }

    public required LocalText Description { get; init; }

    /// <summary>The trip energy that starting a board afresh costs.</summary>
    public required int RestartCost { get; init; }

    /// <summary>For finding the secret of every board.</summary>
    public required Goods Reward { get; init; }

    public required BossDef FinalBoss { get; init; }

    public required Contest Contest { get; init; }

    /// <summary>Who speaks on a message cell, and what.</summary>
    public required string Guide { get; init; }

    public required LocalText Advice { get; init; }

    public required ImmutableArray<BoardDef> Boards { get; init; }

    public void Check(ContentCheck check)
    {
        check.Unique("boards.id", Boards.Select(board => board.Id));
        foreach (var board in Boards)
        {
            var key = $"boards.{board.Id}";
            check.Unique(key + ".cells.at", board.Cells.Select(cell => cell.At));
            check.That(check.Content.Cards.Find(board.Secret)?.ShardKey is not null, key, "its secret must be a card that has shards");

            // The last cell opens the finish popup, which would cover any other.
            check.That(board.Cells.All(cell => cell.At > 0 && cell.At < board.Steps), key, "the first and the last cell must be empty");
            var portals = board.Cells.Where(cell => cell.Type == TripCellType.PORTAL);
            var leadOut = portals.All(portal => portal.To > 0 && portal.To <= board.Steps && board[portal.To].Type != TripCellType.PORTAL);
            check.That(leadOut, key, "a portal must lead to a cell that is no portal");
            var foes = board.Cells.Where(cell => cell.Type is TripCellType.DEFENDER or TripCellType.BOSS);
            check.That(foes.All(foe => foe.Cards.Length > 0), key, "a defender or a boss needs cards");
        }
    }
}

/// <summary>A path of cells from 0 to its steps. Its back names its map too; its secret is the card whose shards are hidden on it.</summary>
public sealed record BoardDef(
    int Id, LocalText Name, [property: Picture(PictureKind.Background)] string Back, int Steps, int StepCost, [property: CardId] int Secret,
    ImmutableArray<CellDef> Cells)
{
    /// <summary>A cell that is not listed is a plain one.</summary>
    public CellDef this[int at] => Cells.FirstOrDefault(cell => cell.At == at) ?? new CellDef { At = at };

    public int IdOf(CellDef foe) => Id * 100 + foe.At;
}

/// <summary>What lies on one cell.</summary>
public sealed record CellDef
{
    public required int At { get; init; }

    public TripCellType Type { get; init; }

    /// <summary>The loot, the contents of the chest, or the spoils of the fight.</summary>
    public Goods Goods { get; init; } = Goods.None;

    /// <summary>The look of the chest.</summary>
    public string Chest { get; init; } = "box_iron_1";

    [CardId]
    public ImmutableArray<int> Cards { get; init; } = [];

    public int Level { get; init; } = 1;

    /// <summary>The cell that the portal leads to.</summary>
    public int To { get; init; }

    public Lineup Foe() => Type == TripCellType.BOSS ? Lineup.Boss(Cards[0], Level) : Lineup.Of(Cards, Level);
}
