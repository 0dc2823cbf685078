/*
 * Checks how the player's model turns server records into cards, stacks, squads and armies, and
 * how those objects stay tied to one another afterwards. Tests hand records to the model, or
 * straight to a constructor, and read the runtime objects that come out. The card types, the
 * player Me and Config come from the fixture, so expected orders and sums rest on the types set up
 * there. Several tests change one object after building and look at another, because cards, stacks
 * and squads are meant to share their values.
 */
namespace Brimvale.Tests.Core;

public class CardAndArmyTests : ModelFixture
{
    [Fact]
    public void The_reserve_is_ordered_by_rarity_level_and_type_and_unknown_cards_are_left_out()
    {
        Me.PlayerStateUpdater(new()
        {
            Reserve = [Card(1, Warrior, level: 3), Card(2, Seer, level: 3), Card(3, Unknown), Card(4, Warrior, level: 10),
                Card(5, Jarl), Card(6, Wolf)],
            Stash = [new() { TypeID = Warrior }, new() { TypeID = Unknown }, new() { TypeID = Jarl }],
            Armies = [ArmyOf([Card(3, Unknown), Card(2, Seer)])],
        });

        // Jarl and Wolf go before the Warrior of level 10, so rarity outweighs level. That Warrior
        // goes before the Seer of level 3, so level outweighs type, and type settles the order of
        // cards 2 and 1, both of level 3.
        Assert.Equal([5, 6, 4, 2, 1], Me.cardsInReserv.Select(card => card.Id));
        Assert.Equal([Jarl, Warrior], Me.cardsInStash.Select(stack => stack.cardType!.CardTypeId));
        Assert.Equal([Seer], Me.Armies[0].CardTypeIDs);
        // The Seer, card 2, is gone because the army holds it. The Wolf, card 6, is left out as
        // well, although it is no member.
        Assert.Equal([5, 4, 1], Me.GetReserveWithoutArmy(Me.Armies[0]).Select(card => card.Id));
    }

    [Fact]
    public void A_card_is_in_an_army_as_soon_as_it_is_put_there()
    {
        Me.PlayerStateUpdater(new() { Reserve = [Card(1, Jarl), Card(2, Seer)], Armies = [ArmyOf([Card(1, Jarl)])] });
        var (jarl, seer) = (Me.cardsInReserv[0], Me.cardsInReserv[1]);
        Assert.Equal((true, false), (jarl.InArmy, seer.InArmy));

        // Written straight into the list, with no update call after it: InArmy has to follow the
        // squads themselves and not a flag set when the state came in.
        Me.Armies[0].ArmySquads[0].squadMembers[0] = seer;
        Assert.Equal((false, true), (jarl.InArmy, seer.InArmy));
    }

    [Fact]
    public void A_squad_follows_its_members_base_values_until_it_is_replaced()
    {
        UniqueCardData[] cards = [Card(1, Warrior, attack: 10), Card(2, Seer, attack: 15)];
        Me.PlayerStateUpdater(new() { Reserve = [.. cards], Armies = [ArmyOf(cards)] });
        var squad = Me.Armies[0].ArmySquads[0];
        // The reserve is sorted, so its first card is the Seer and not the Warrior listed first.
        // The squad's attack therefore goes from 10 + 15 to 10 + 20 = 30, and the modifier of 100
        // stays out of it because the squad adds up base values.
        var attack = Me.cardsInReserv[0].namedStats["ATTACK"];

        attack.AddModifier(new Modifier(100, Modifier.PERMANENT));
        attack.baseValue = 20;
        Assert.Equal((30, 30), (squad.Attack.baseValue, squad.ManaCost.baseValue));
        Assert.Equal(1, Assert.Single(squad.combos).Id);

        Me.PlayerStateUpdater(new() { Armies = [ArmyOf(cards)] });
        attack.baseValue = 40;
        // The replaced squad stays at 30 since it no longer listens to its cards, while the new
        // one reads 10 + 40 = 50.
        Assert.Equal((30, 50), (squad.Attack.baseValue, Me.Armies[0].ArmySquads[0].Attack.baseValue));
    }

    [Fact]
    public void An_army_takes_each_type_once_and_counts_mana_beyond_the_limit()
    {
        // The maximum of this stat, 25, is what comes back below as the army's mana limit.
        Me.AddStat("FATIGUE", 5, 0, 25);
        var army = new Army(ArmyOf([.. Enumerable.Range(1, 4).Select(id => Card(id, Warrior))], [Card(5, Seer)]));
        var jarl = new CardRuntime(Card(6, Jarl));

        // Squad 0 already has four members and takes no fifth. The Warrior is refused in squad 1,
        // which has room, because its type is already in the army. The accepted call also adds the
        // card, which raises the mana from 60 to 90, far over the limit of 25: the limit does not
        // refuse a card.
        Assert.False(army.CheckAddCardToSquad(jarl, 0));
        Assert.False(army.CheckAddCardToSquad(new CardRuntime(Card(7, Warrior)), 1));
        Assert.Equal((60, 25), (army.ManaCost, army.ManaCostStat.maxValue));
        Assert.True(army.CheckAddCardToSquad(jarl, 1));
        Assert.Equal(90, army.ManaCost);
        Assert.Equal(1, Assert.Single(army.Combos).Id);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 1)]
    [InlineData(7, 1)]
    public void An_empty_or_missing_default_army_gives_way_to_the_first_with_a_member(int chosen, int expected)
    {
        // Army 0 has a squad without members, so choosing 0 falls through to army 1; 7 is past the
        // end and does the same.
        Me.UpdateAllArmies([ArmyOf([[]]), ArmyOf([Card(1, Seer)]), ArmyOf([Card(2, Jarl)])]);
        Me.SetDefaultArmy(chosen);
        Assert.Same(Me.Armies[expected], Me.defaultArmy);
    }

    [Theory]
    [InlineData(0, 2, new[] { 3, 2, 1 })]
    [InlineData(0, 3, new[] { 2, 3, 1 })]
    public void A_moved_member_swaps_with_a_card_or_goes_last(int from, int to, int[] expected)
    {
        var squad = new Army(ArmyOf([Card(1, Warrior), Card(2, Seer), Card(3, Jarl)])).ArmySquads[0];
        // Position 2 holds card 3, so cards 1 and 3 change places. Position 3 is past the last
        // member, so card 1 is taken out and put at the end, and the others move up.
        Assert.Equal(expected, squad.ChangeMemberPosition(from, to).Select(card => card.Id));
    }

    [Fact]
    public void A_battle_squad_follows_the_keywords_and_chances_of_each_state()
    {
        var squad = new SquadRuntime(new BDataSquad { Cards = [Card(1, Unknown), Card(2, Seer)] });
        List<string> changes = [];
        squad.onKeywordAdded.Add(effect => changes.Add("+" + effect.IconPath));
        squad.onKeywordRemoved.Add(effect => changes.Add("-" + effect.IconPath));
        BattleEffect stun = new() { Effect = BattleEffects.STUN }, lasting = new() { Effect = BattleEffects.STUN, IsPermanent = true };

        squad.UpdateEffects([stun, lasting]);
        // Each list is the whole state, not an addition: the lasting stun is missing here and so
        // is removed, while the plain one is still present and is not announced again. The two
        // count as different keywords although they share an effect.
        squad.UpdateEffects([stun]);
        // Chances are matched to the cards by their place in the record. The unknown card is
        // dropped from the squad but still uses up the 30, so the Seer gets 60.
        squad.UpdateChances([30, 60]);

        Assert.Equal(["+EffectIcons/STUN", "+EffectIcons/STUN_PERMANENT", "-EffectIcons/STUN_PERMANENT"], changes);
        Assert.False(Assert.Single(squad.effects).isPermanent);
        Assert.Equal(60, Assert.Single(squad.squadMembers).Speed);
    }

    [Theory]
    [InlineData(1, 4, false)]
    [InlineData(1, 5, true)]
    [InlineData(2, 5, false)]
    [InlineData(3, 5, false)]
    public void Evolving_needs_a_next_tier_and_all_its_resources(int tier, int gems, bool ready)
    {
        Me.namedResources[Player.Gems].Amount = gems;
        var card = new CardRuntime(Config.GetCardType(Warrior)!, tier);
        // At tier 1 the Warrior needs 5 gems, so 4 fall short. At tier 2 the same 5 are too few,
        // and at tier 3, the last, there is nothing to evolve to.
        Assert.Equal(ready, card.isReadyToEvolve);
        Assert.Equal((10 * tier, 3), (card.namedStats["LEVEL"].maxValue, card.EvolutionMaxTier));
    }

    [Fact]
    public void A_copy_and_its_card_show_one_amount()
    {
        var stack = new ResourceRuntime(new StashCard { TypeID = Seer, GiveLevel = 9, Amount = IncomingStat.Of("Amount", 4) });
        var card = new CardRuntime(stack);
        // Changed after the card was made from the stack: the card must show 2, so it shares the
        // amount and does not copy it. GiveLevel came as 9 and reads 3.
        stack.Amount = 2;
        Assert.Equal((2, 3, "Card 2"), (card.namedStats.ValueOf("Amount"), card.namedStats.ValueOf("GiveLevel"), card.Name));
    }

    [Theory]
    [InlineData(9, false, false)]
    [InlineData(10, false, true)]
    [InlineData(10, true, false)]
    public void A_shard_is_ready_when_there_are_enough_for_a_card_not_yet_owned(int amount, bool owned, bool ready)
    {
        // Ten shards are enough and nine are not. They belong to the Warrior, so a Warrior in the
        // reserve makes them useless, while a Seer there changes nothing.
        Me.PlayerStateUpdater(new() { Inventory = [ResourceData.Of("shard 1", amount)], Reserve = [Card(1, owned ? Warrior : Seer)] });
        var shard = Assert.Single(Me.Shards);
        Assert.Equal(("shard 1", ready), (shard.Card.ShardType, shard.isReady));
    }
}
