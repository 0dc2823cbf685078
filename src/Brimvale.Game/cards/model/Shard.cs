/// <summary>The player's stack of a shard, paired with the card type that it creates.</summary>
public class Shard(ResourceRuntime resource, CardType card)
{
    public ResourceRuntime Resource = resource;
    public CardType Card = card;

    public string Role => Card.Role;

    public string Fraction => Card.Fraction;

    public int Amount => Resource.Amount;

    public Stat? AmountStat => Resource.AmountStat;

    /// <summary>There are enough shards to create the card, and the player does not own it yet.</summary>
    public bool isReady =>
        Card.NeededToCreate(Resource.type) is { } needed
        && Amount >= needed
        && !Player.instance.cardsInReserv.Exists(owned => owned.CardTypeId == Card.CardTypeId);
}
