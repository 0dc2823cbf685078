namespace Vantrel;

// The tables that the server hands out at every start. Those that merge keep what they hold, since live objects point into them.
public partial class GameConfiguration
{
    public readonly List<AchievementData> AchievmentsFullList = [];
    public readonly List<CardType> cardTypes = [];
    public readonly List<TeamAbility> combos = [];
    public ExpToLevel? ExpToLevelDictionary;
    public Dictionary<string, List<ShopLotData>> promoOffers = [];
    public readonly List<ResourceStatic> resouceTypes = [];
    public List<VipLevelStatic> VipsLevels = [];

    public CardType? GetCardType(int id) => cardTypes.Find(type => type.CardTypeId == id);

    /// <summary>The card type that a server record names; a miss is the server's mistake, and is logged.</summary>
    public CardType? ExpectCardType(int id)
    {
        var type = GetCardType(id);
        if (type is null)
        {
            Log.Warning($"Skipping a card of the unknown type {id}");
        }

        return type;
    }

    public int GetNumCards() => cardTypes.Count;

    public ResourceStatic? GetItemType(string type) => resouceTypes.Find(item => item.Type == type);

    /// <summary>The first card type that is created from this shard.</summary>
    public CardType? GetCardTypeOfShard(string shardType) => cardTypes.Find(type => type.NeededToCreate(shardType) is not null);

    public void MergeCardTypes(CardTypesStatic? table)
    {
        foreach (var type in table?._cardTypes ?? [])
        {
            if (GetCardType(type.CardTypeId) is not null)
            {
                continue;
            }

            type.Evolutions.Sort((a, b) => a.Tier.CompareTo(b.Tier));
            cardTypes.Add(type);
        }
    }

    public void MergeTeamAbilities(TeamAbillitiesStatic? table) => AppendNew(combos, table?._teamAbilities, combo => combo.Id);

    /// <summary>Also gives the player an entry for every item type, empty until an answer says otherwise.</summary>
    public void MergeItemTypes(List<ResourceStatic>? table)
    {
        AppendNew(resouceTypes, table, item => item.Type);
        AddMissingResources();
    }

    public void MergeAchievements(List<AchievementData>? table) => AppendNew(AchievmentsFullList, table, step => step.ID);

    public void ReplaceExpLevels(ExpToLevel? table) => ExpToLevelDictionary = table ?? ExpToLevelDictionary;

    public void ReplaceVipLevels(List<VipLevelStatic>? table) => VipsLevels = table ?? VipsLevels;

    public void ReplacePromoOffers(Dictionary<string, List<ShopLotData>>? table) => promoOffers = table ?? [];

    /// <summary>Pairs the player's shards with the cards that they create. Call it once all tables have arrived.</summary>
    public void StaticHandler()
    {
        var player = Player.instance;
        player.Shards = [];
        foreach (var resource in player.namedResources.Values)
        {
            if (resource.ResourceType == ResourceType.SHARD && GetCardTypeOfShard(resource.type) is { } card)
            {
                player.Shards.Add(new Shard(resource, card));
            }
        }
    }

    private static void AppendNew<TEntry, TKey>(List<TEntry> held, List<TEntry>? arrived, Func<TEntry, TKey> keyOf)
    {
        var keys = held.Select(keyOf).ToHashSet();
        held.AddRange((arrived ?? []).Where(entry => keys.Add(keyOf(entry))));
    }

    private void AddMissingResources()
    {
        foreach (var item in resouceTypes)
        {
            Player.instance.EnsureResource(item.Type);
        }
    }
}
