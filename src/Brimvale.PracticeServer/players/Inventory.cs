namespace Brimvale.PracticeServer;

/// <summary>A character's items by key. A key stays once it is used up, since the client must be told of the 0.</summary>
internal sealed class Inventory
{
    public Dictionary<string, int> Amounts { get; set; } = new() { [ItemKeys.Money] = 0, [ItemKeys.Gems] = 0 };

    /// <summary>The items that come back by themselves.</summary>
    public Dictionary<string, Reservoir> Energies { get; set; } = [];
}
