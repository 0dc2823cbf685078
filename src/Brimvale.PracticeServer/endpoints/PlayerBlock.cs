namespace Brimvale.PracticeServer;

/// <summary>Writes a character as the client's model takes it.</summary>
public static class PlayerBlock
{
    /// <summary>All of the character.</summary>
    public static PlayerServerData Whole(Character me) => Of(me, cards: true, stash: true);

    /// <summary>
    /// The block of an ordinary answer. The client rebuilds what it is sent, under any screen that shows it, so reserve, armies and
    /// stash go out only when this request has changed them, unless the caller says otherwise.
    /// </summary>
    public static PlayerServerData Of(Character me, bool? cards = null, bool? stash = null)
    {
        var resend = me.State<Notices>().ResendCards;
        var block = new PlayerServerData
        {
            PlayerId = me.Id,
            Name = me.Name,
            Avatar = me.Avatar,
            MaxArmiesCount = me.ArmyCount,
            MaxArmiesCountTotal = me.Content.Vips.MaxArmies,
            Stats = Stats(me),
            Inventory = [.. Items(me)],
            Notification = new NotificationCounter(),
            Stash = stash ?? (resend || me.HasChanged<Stash>()) ? me.Stash.ToWire() : null,
        };
        if (cards ?? (resend || me.HasChanged<Barracks>()))
        {
            block.Reserve = [.. me.Barracks.Reserve.Select(card => card.ToWire())];
            block.Armies = me.Barracks.ArmiesToWire();
        }

        Character.Tell(feature => feature.FillPlayerBlock(me, block, block.Notification));
        return block;
    }

    private static List<IncomingStat> Stats(Character me) =>
    [
        IncomingStat.Of("LEVEL", me.Level, min: 1, max: me.Content.Progression.MaxLevel),
        IncomingStat.Of("EXPERIENCE", me.Profile.Experience, max: me.Content.Progression.ExperienceToNext(me.Level)),
        IncomingStat.Of("ENDURANCE", me.Energy.Value, max: me.Energy.Max),
        IncomingStat.Of("FATIGUE", me.Mana.Value, max: me.Mana.Max),
        IncomingStat.Of("VIP", me.Vip.Number, max: me.Content.Vips.All[^1].Number),
        IncomingStat.Of("UPGRADE_POINTS", 0),
        IncomingStat.Of("ENDURANCE_RECOVERY_TIME", me.Energy.SecondsToNext),
        IncomingStat.Of("FATIGUE_RECOVERY_TIME", me.Mana.SecondsToNext),
        .. Bonus(me, "BLESSED_TIME", me.Profile.BlessedUntil),
        .. Bonus(me, "ARENA_SERIES_BONUS_EXPIRED", me.Profile.SeriesBonusUntil),
    ];

    // A bonus that was never taken has no count-down: the game would read one at zero as a bonus that has run out.
    private static IEnumerable<IncomingStat> Bonus(Character me, string name, long until) =>
        until == 0 ? [] : [IncomingStat.Of(name, me.World.SecondsUntil(until))];

    private static IEnumerable<ResourceData> Items(Character me)
    {
        foreach (var item in me.Content.Items.All)
        {
            if (item.Energy is { } energy && me.GaugeOf(item.Key) is { } gauge)
            {
                yield return new ResourceData
                {
                    Type = item.Key,
                    Amount = IncomingStat.Of("Amount", gauge.Value, max: gauge.Max),
                    EnergyProperty = new() { RecoveryMax = gauge.Max, RecoveryPeriod = energy.Seconds, TimeLeft = gauge.SecondsToNext },
                };
            }
            else if (me.State<Inventory>().Amounts.TryGetValue(item.Key, out var amount))
            {
                yield return ResourceData.Of(item.Key, amount);
            }
        }
    }
}
