/// <summary>What the client knows about a card type beyond its record.</summary>
public static class CardTypeExtensions
{
    extension(CardType type)
    {
        /// <summary>The lowest tier; its needs are the shards that create the card.</summary>
        public Evolution? FirstEvolution => type.Evolutions.FirstOrDefault();

        /// <summary>The type key of the shard that creates this card, or "" when there is none.</summary>
        public string ShardType =>
            (type.FirstEvolution?.ResourcesNeeded ?? [])
            .Find(need => Player.config.GetItemType(need.Type)?.ResourceType == ResourceType.SHARD)?.Type ?? "";

        public Evolution? EvolutionAt(int tier) => type.Evolutions.Find(evolution => evolution.Tier == tier);

        /// <summary>How much of a resource creating this card takes, or nothing when it takes none of it.</summary>
        public int? NeededToCreate(string resourceType) =>
            type.FirstEvolution?.ResourcesNeeded.Find(need => need.Type == resourceType)?.Amount.baseValue;
    }
}
