/// <summary>A card that lies in a location: a question mark until it is found, then its face.</summary>
public sealed class FindableCard : RoundIconUI
{
    public readonly RegionCard Card;

    public FindableCard(RegionCard card, float size) : base(size)
    {
        Card = card;
        icon.Sprite = Stage.Resources.Sprite("UI/world/unknown");
        if (card.Obtained)
        {
            Reveal();
        }
    }

    /// <summary>Shows the card's face, which only the player's shard of it can tell.</summary>
    /// <returns>Whether the player has that shard.</returns>
    public bool Reveal()
    {
        if (Player.instance.Shards.Find(shard => shard.Resource.type == Card.Resource) is not { } held)
        {
            return false;
        }

        icon.ShowIcon(held.Card.GraphicPartName);
        return true;
    }
}
