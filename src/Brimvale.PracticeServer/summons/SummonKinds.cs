using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>The kinds of summon on sale. The client lists them from the last to the first.</summary>
[ContentFile("summons.json")]
public sealed record SummonKinds(ImmutableArray<SummonKind> Kinds) : IContentFile
{
    public void Check(ContentCheck check)
    {
        check.Unique("kinds.id", Kinds.Select(kind => kind.Id));
        check.Unique("kinds.key", Kinds.Select(kind => kind.Key));
        foreach (var kind in Kinds)
        {
            check.That(kind.Prices.Count is 1 or 2, kind.Key, "a summon has one or two prices");
            check.That(kind.Odds.Count > 0 && kind.Odds.Keys.All(rarity => kind.Pool(check.Content, rarity).Count > 0), kind.Key,
                "every rarity of the odds needs a card to draw");
        }
    }
}

/// <summary>One kind of summon: so many draws among the cards of some roles, for any one of its prices.</summary>
public sealed record SummonKind
{
    public required int Id { get; init; }

    public required string Key { get; init; }

    [Picture(PictureKind.Offer)]
    public required string Banner { get; init; }

    public required LocalText Name { get; init; }

    public required LocalText Description { get; init; }

    public required Goods Prices { get; init; }

    public required int Draws { get; init; }

    public required ImmutableArray<string> Roles { get; init; }

    /// <summary>The weight of each rarity. Within a rarity all cards are equally likely.</summary>
    public required Dictionary<int, int> Odds { get; init; }

    /// <summary>When above 0, a draw gives this many of the card's shards instead of the card.</summary>
    public int Shards { get; init; }

    public List<Good> Pool(GameContent content, int rarity) =>
    [
        .. content.Cards.Collectible
            .Where(card => card.Rarity == rarity && Roles.Contains(card.Role) && (Shards == 0 || card.ShardKey != null))
            .SelectMany(card => Shards > 0 ? Goods.Of(card.ShardKey!, Shards) : Goods.OfCard(card.Id)),
    ];

    public Good Draw(GameContent content, Random random)
    {
        var roll = random.Next(Odds.Values.Sum());
        var pool = Pool(content, Odds.First(odds => (roll -= odds.Value) < 0).Key);
        return pool[random.Next(pool.Count)];
    }

    public SummonData ToWire(GameContent content, string language) => new()
    {
        Id = Id,
        RecruitmentType = Key,
        SaveDir = Banner,
        Name = Name[language],
        Description = Description[language],
        BigDescription = Description[language],
        CardCount = Draws,
        MinStars = Odds.Keys.Min(),
        MaxStars = Odds.Keys.Max(),
        Prices = Prices.ToWire(),
        PossibleRewards = [.. Odds.Keys.OrderDescending().SelectMany(rarity => Pool(content, rarity)).Select(good => good.ToWire())],
    };
}
