/*
 * Keeps a count for each card type; Set drops the entry at 0 or below, so a missing type counts as
 * 0.
 */
namespace Brimvale.PracticeServer;

/// <summary>A character's card copies, by card type. They come and go as <see cref="Goods"/>.</summary>
public sealed class Stash
{
    public Dictionary<int, int> Copies { get; set; } = [];

    public int Count(int cardTypeId) => Copies.GetValueOrDefault(cardTypeId);

    public List<StashCard> ToWire() =>
    [
        .. Copies.Select(stack => new StashCard
        {
            TypeID = stack.Key,
            Amount = IncomingStat.Of("Amount", stack.Value),
            Price = GameContent.Shared.Cards[stack.Key].Price,
        }),
    ];

    /// <summary>
    /// The count is the new total, not a difference: Wealth adds its change to the held count
    /// first.
    /// </summary>
    internal void Set(int cardTypeId, int count)
    {
        if (count > 0)
        {
            Copies[cardTypeId] = count;
        }
        else
        {
            Copies.Remove(cardTypeId);
        }
    }
}
