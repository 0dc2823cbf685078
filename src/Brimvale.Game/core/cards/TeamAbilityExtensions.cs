/// <summary>Looks up the members of a team ability in the static data.</summary>
public static class TeamAbilityExtensions
{
    extension(TeamAbility ability)
    {
        /// <summary>The member card types in order, with a gap wherever the static data lacks one.</summary>
        public List<CardType?> GetListOfMembers() => [.. ability.CardTypes.Select(Player.config.GetCardType)];

        /// <summary>A first-tier preview of a member, or nothing when the static data lacks its type.</summary>
        public CardRuntime? GetMemberByTypeId(int cardtype) =>
            Player.config.ExpectCardType(cardtype) is { } type ? new CardRuntime(type, 1) : null;
    }
}
