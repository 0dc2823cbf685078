/// <summary>What the two lists of shards share: one row for each shard, with its way to the card that it creates.</summary>
public abstract class ShardList : StashPanel
{
    private const float UnownedAlpha = 0.3f;

    /// <summary>The card type of each shard that has one, the largest stack first.</summary>
    public OrderedDictionary<ResourceRuntime, CardType> shardMap = [];

    /// <summary>Builds <see cref="shardMap"/> anew and returns its shards of one role.</summary>
    protected List<ResourceRuntime> MapShards(string role)
    {
        shardMap = [];
        var shards = Player.instance.namedResources.Values.Where(resource => resource.ResourceType == ResourceType.SHARD);
        foreach (var shard in shards.OrderByDescending(shard => shard.Amount))
        {
            if (Player.config.GetCardTypeOfShard(shard.type) is { } created)
            {
                shardMap.Add(shard, created);
            }
        }

        return [.. shardMap.Keys.Where(shard => shardMap[shard].Role == role)];
    }

    protected void ShowRows(List<ResourceRuntime> shards)
    {
        ClearStashContent();
        foreach (var shard in shards.Where(shardMap.ContainsKey))
        {
            var owned = OwnedCard(shard) != null;
            var row = ContentPanel.Add(UI_ResourceIcon.WithBar(Tone.Navy));
            var bar = row.indicator;
            row.resource = shard;
            row.Shadow.Active = bar.redIfExceed = false;
            bar.showMaxValue = bar.redIfLessThenMax = bar.GreenIfFull = !owned;
            bar.PopulateWithVirtualResourceInfo(shard, new Stat(shard.Amount, 0, shardMap[shard].NeededToCreate(shard.type) ?? 0, mayExceed: true));
            if (bar.isFull && !owned)
            {
                row.SiblingIndex = 0;
                row.bower.Active = row.Shine.Active = true;
                bar.NameText.Color = Theme.Good;
            }

            // Only the picture fades, so that the name and the count can still be read.
            bar.Icon.Alpha = owned ? 1 : UnownedAlpha;
            row.Clicked.Add(() => Open(shard, OwnedCard(shard)));
        }
    }

    /// <summary>A row was tapped; the card is the player's own of that type, if there is one.</summary>
    protected abstract void Open(ResourceRuntime shard, CardRuntime? owned);

    private CardRuntime? OwnedCard(ResourceRuntime shard) =>
        Player.instance.cardsInReserv.Find(card => card.CardTypeId == shardMap[shard].CardTypeId);
}
