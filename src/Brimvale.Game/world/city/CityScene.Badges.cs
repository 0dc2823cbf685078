// The counters on the buttons and the markers on the buildings.
public partial class CityScene
{
    // One level before the arena opens, so that its record exists by then.
    private const int ArenaListLevel = 19;
    private const int AltarMarkerLevel = 20;

    public void UpdateBowers()
    {
        var waiting = Player.Notification;
        Mail.UpdateBower(waiting.Mails);
        Achivements.UpdateBower(waiting.Achievements + waiting.DailyTasks + waiting.Rewards);
        Armies_btn.UpdateBower(Player.Shards.Count(shard => shard.isReady) + Player.cardsInReserv.Count(card => card.isReadyToEvolve));
        CheckTreasures();
    }

    /// <summary>Counts the boxes that are ready, or shows "!" when a box could be put into a free slot.</summary>
    public void CheckTreasures()
    {
        var ready = Player.TreasureSlots.Count(slot => slot.isReadyForOpen);
        // Only asked when no box is ready: it takes a box in stock and a slot that is both empty
        // and unlocked.
        var couldStartOne = ready == 0
            && Player.namedResources.Values.Any(resource => resource is { ResourceType: ResourceType.BOX, Amount: > 0 })
            && Player.TreasureSlots.Exists(slot => slot.isEmpty && !slot.isLocked);
        // The 1 is no count of boxes. UpdateBower has to run first, since the "!" then replaces
        // any text it wrote.
        Chests.UpdateBower(couldStartOne ? 1 : ready);
        if (couldStartOne)
        {
            Chests.Bower.Text = "!";
        }
    }

    /// <summary>
    /// A boss or cooldown timer that is null fails the pattern and counts as not waiting.
    /// </summary>
    private static bool HasBossWaiting(Region region) => region.FinalBoss is { Available: true, CooldownTimer.TimeRemain: <= 0 };

    private void MarkShip(EventRuntime trip) => TripRegions.FetchHidden(regions =>
    {
        if (TripRegionOf(trip, regions) is { } region)
        {
            var energy = Player.GetResource(region.ResourceEnergy)?.AmountStat;
            // Marked when the energy is full or above: 10 or 12 of 10 marks the building, 9 does
            // not. An unknown energy, or a level under ShipLevel, clears the mark.
            Ship_btn.Mark(Player.Level >= ShipLevel && energy != null && energy.effectiveValue >= energy.maxValue);
        }
    });

    private void MarkTotem(EventRuntime quest) => Totem_btn.Mark(IsRunning(quest) && quest.Children.Exists(child => child.hasNotClaimedRewards));

    private void MarkNewArenas() => Server.SendHiddenRequest<ShowArenasResponse>("api/ShowArenas", new SimpleData(), answer =>
    {
        if (answer.Succeeded)
        {
            Player.AvailableArenas = answer.Arenas.ConvertAll(arena => new ArenaRuntime(arena));
            // Past arenas stay in the player's list but are kept out of the record, so they cannot
            // light the marker.
            var current = answer.Arenas.Where(arena => !arena.IsPast).Select(arena => arena.ArenaID);
            if (ActivityNotification.Refresh(ActivityNotification.Arenas, current).newActivityUnits.Count > 0)
            {
                Arena_btn.Mark(true);
            }
        }
    });

    private void MarkNewSummons() => Server.SendHiddenRequest<SummonTypes>("api/ShowRecruitments", new SimpleData(), answer =>
    {
        if (answer.Succeeded)
        {
            Player.config.AddSummonTypes(answer.Recruitments);
            var record = ActivityNotification.Refresh(ActivityNotification.Summons, answer.Recruitments.Select(offer => offer.Id));
            // Refresh comes before the level test and keeps ids not opened yet, so offers first
            // seen below the level can still mark the altar later.
            if (record.newActivityUnits.Count > 0 && Player.Level >= AltarMarkerLevel)
            {
                Altar_btn.Mark(true);
            }
        }
    });
}
