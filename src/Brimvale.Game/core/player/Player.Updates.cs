// How the server's answers reach the model.
public partial class Player
{
    // A slice of events takes a few milliseconds, well within a frame.
    private const int EventsPerFrame = 500;

    // The lists of events being taken in, oldest first. Each waits for those before it, so that every list is merged whole, in the
    // order the answers came, and a newer record of an event lands after an older one.
    private readonly List<object> eventLists = [];

    /// <summary>Applies the player block of an answer. What the block leaves out stays as it is, but for the guild.</summary>
    public void PlayerStateUpdater(PlayerServerData? data)
    {
        if (data is null)
        {
            return;
        }

        foreach (var stat in data.Stats)
        {
            UpdateStat(stat);
        }

        foreach (var offer in data.LoginOffers)
        {
            if (!AvailableLoginOffers.Exists(known => known.Id == offer.Id))
            {
                AvailableLoginOffers.Add(new LoginOfferRuntime(offer));
            }
        }

        if (data.Inventory.Count > 0)
        {
            data.Inventory.ForEach(UpdateResource);

            // Servers send the whole boss list only together with the inventory.
            if (data.Bosses is not null)
            {
                UpdateBosses(data.Bosses);
            }
        }

        if (data.MaxArmiesCount > 0)
        {
            ArmiesAmount = data.MaxArmiesCount;
        }

        if (data.MaxArmiesCountTotal > 0)
        {
            MaxArmies = data.MaxArmiesCountTotal;
        }

        // The reserve goes first, because the squads take their members from it.
        if (data.Reserve is not null)
        {
            UpdateReserv(data.Reserve);
        }

        if (data.Stash is not null)
        {
            UpdateStash(data.Stash);
        }

        if (data.Armies is not null)
        {
            UpdateAllArmies(data.Armies);
        }

        if (data.Notification is not null)
        {
            UpdateNotification(data.Notification);
        }

        if (data.Slots is not null)
        {
            UpdateTreasureSlots(data.Slots);
        }

        guild = data.Guild ?? new GuildShort();
    }

    public void UpdateTimer(string id, long value)
    {
        if (GetTimer(id) is { } timer)
        {
            timer.TimeRemain = value;
        }
        else
        {
            Timers.Add(new TimerRuntime(value, id));
        }
    }

    /// <summary>Rebuilds the reserve: by rarity, then level, then card type, each highest first.</summary>
    public void UpdateReserv(List<UniqueCardData> cards)
    {
        cardsInReserv.Clear();
        cardsInReserv.AddRange(CardRuntime.ListOf(cards)
            .Where(card => card.namedStats.BaseOf("Rarity") is >= 1 and <= 6)
            .OrderByDescending(card => (card.namedStats.BaseOf("Rarity"), card.namedStats.BaseOf("LEVEL"), card.CardTypeId)));
    }

    /// <summary>Rebuilds the stash, the rarest copies first.</summary>
    public void UpdateStash(List<StashCard> cards)
    {
        cardsInStash.Clear();
        cardsInStash.AddRange(cards
            .Select(card => new ResourceRuntime(card))
            .Where(stack => !stack.IsUnknownCard)
            .OrderByDescending(stack => stack.cardType!.Rarity));
    }

    public void UpdateAllArmies(List<ArmyData> armies)
    {
        DropArmies();
        Armies.AddRange(armies.Select(army => new Army(army)));
        ArmiesChanged.Raise();
    }

    /// <summary>Rebuilds the world's regions; an answer without any list keeps those that are known.</summary>
    public void UpdateAvailableRegions(List<RegionData>? regions)
    {
        if (regions is null)
        {
            return;
        }

        AvailableRegions.Clear();
        AvailableRegions.AddRange(regions.Select(region => new Region(region)));
    }

    /// <summary>Stores a shop in place of the older one of its id and returns it.</summary>
    public ShopRuntime? UpdateShop(ShopData? shop)
    {
        if (shop is null)
        {
            return null;
        }

        var built = new ShopRuntime(shop);
        return AvailableShops[built.Id] = built;
    }

    /// <summary>Merges events by id; those that the list no longer names stay.</summary>
    public void EventsUpdate(List<EventData>? events) => EventRuntime.Merge(InGameEvents, events);

    /// <summary>
    /// Merges events as <see cref="EventsUpdate"/> does, a slice in each frame, and then calls <paramref name="done"/>; a list of usual
    /// length is merged at once. A list that arrives meanwhile waits until the older one is merged and done, and then goes the same way.
    /// </summary>
    public Routine TakeInEvents(List<EventData> events, Action done)
    {
        var turn = new object();
        eventLists.Add(turn);
        try
        {
            while (eventLists.IndexOf(turn) > 0)
            {
                yield return Wait.Frame;
            }

            // The lists of a player who has gone give way without a word.
            if (!eventLists.Contains(turn))
            {
                yield break;
            }

            foreach (var _ in EventRuntime.MergeInSlices(InGameEvents, events, EventsPerFrame))
            {
                yield return Wait.Frame;
                if (!eventLists.Contains(turn))
                {
                    yield break;
                }
            }
        }
        finally
        {
            eventLists.Remove(turn);
        }

        done();
    }

    /// <summary>Rebuilds the achievements in the server's order, leaving out those that the static data does not describe.</summary>
    public void UpdateAchievements(List<AchievementStrings>? achievements)
    {
        Achievments.Clear();
        Achievments.AddRange((achievements ?? []).Select(AchievementRuntime.TryCreate).OfType<AchievementRuntime>());
    }

    private void DropArmies()
    {
        foreach (var squad in Armies.SelectMany(army => army.ArmySquads))
        {
            squad.Dispose();
        }

        Armies.Clear();
    }

    private void UpdateStat(IncomingStat sent)
    {
        var name = sent.type;

        // These carry seconds, and also drive a count-down of the same name.
        if (name is "ENDURANCE_RECOVERY_TIME" or "FATIGUE_RECOVERY_TIME" or "ARENA_SERIES_BONUS_EXPIRED" or "BLESSED_TIME")
        {
            UpdateTimer(name, sent.baseValue);
        }

        if (namedStats.TryGetValue(name, out var stat))
        {
            stat.Assign(sent);
            stat.Announce();
        }
        else
        {
            namedStats.Add(name, new Stat(sent));
        }

        if (name == "VIP")
        {
            currentVipLevel = config.VipsLevels.Find(level => level.Number == sent.baseValue);
            if (currentVipLevel is { OpenArenaBerserk: false })
            {
                Stage.Current.Preferences.Store("BerserkArenaMode", -1);
            }
        }
    }

    private void UpdateResource(ResourceData sent)
    {
        if (GetResource(sent.Type) is { } held)
        {
            held.Update(sent);
        }
        else
        {
            namedResources.Add(sent.Type, new ResourceRuntime(sent));
        }
    }

    private void UpdateBosses(List<BossData> bosses)
    {
        AvailableBosses = bosses.ConvertAll(boss => new BossRuntime(boss));
        AvailableBossesChanged.Raise();
    }

    private void UpdateNotification(NotificationCounter counter)
    {
        Notification.Mails = counter.Mails;
        Notification.Achievements = counter.Achievements;
        Notification.Rewards = counter.MailsRewards;
        Notification.DailyTasks = counter.DailyBonuses + counter.DailyTasks;
        NewNotification.Raise();
    }

    private void UpdateTreasureSlots(List<TreasureSlot> slots) =>
        TreasureSlots =
        [
            .. Enumerable.Range(1, MaxTreasureSlotsAmount).Select(number => slots.Find(slot => slot.Slot == number) is { } open
                ? new TreasureSlotRuntime(open)
                : new TreasureSlotRuntime { SlotId = number, isLocked = true }),
        ];
}
