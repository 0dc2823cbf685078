/// <summary>Fights against final bosses from a region's map, and where the player is taken after them.</summary>
public static class FinalBossFights
{
    private static BattleStarter Battles => GameController.Instance.BattleStarter;

    private static Preferences Preferences => Stage.Current.Preferences;

    /// <summary>Whether the region after this one is open.</summary>
    public static bool IsNextOpen(Region region) => Player.instance.AvailableRegions.Exists(next => next.ID == region.ID + 1 && next.Available);

    /// <summary>
    /// Prepares the fight and, once it has been played, records a kill and refreshes the map the
    /// player came from.
    /// </summary>
    public static void InWorld(BossRuntime boss)
    {
        // Taken now, because another scene may be current when the battle ends. In any other kind
        // of scene this is null, and RefreshMap does nothing.
        var scene = GameController.Instance.scene as WorldsScene;
        var opponent = new BossData
        {
            ID = boss.ID,
            Name = { [Player.config.Localisation] = boss.Name },
            Attack = boss.Attack,
            Health = boss.Health,
            BackImage = boss.BackImage,
            GraphicPartName = boss.GraphicPartName,
        };
        Battles.PrepareBattle(BattleStarter.RequestFor(boss.ID, "FB"), opponent);
        // Must follow PrepareBattle, so that the listener joins the battle just prepared and not
        // the one before it.
        Battles.CurrentBattle.isBattlePlayed.Add(() =>
        {
            if (Battles.CurrentBattle is { BattleType: BattleStarter.BattleType.BOSS, result: var won })
            {
                // Read before the store below; afterwards a first win would look like an old kill.
                var wasKilled = WasKilled(boss);
                // A kill is never taken back: a loss after an earlier win still stores 1, and only
                // a loss with no win before it stores 0.
                Preferences.Store(KillKey(boss), won || wasKilled ? 1 : 0);
                RefreshMap(scene, isFirstKill: won && !wasKilled);
            }
        });
    }

    /// <summary>
    /// The last argument names "WorldsScene" only if the boss has no recorded kill and the next
    /// region is open: for trip 3, region 4 must be available. Both are checked before the fight,
    /// not after it.
    /// </summary>
    public static void OnTrip(BossRuntime boss, Region trip) => Battles.PrepareBattle(
        BattleStarter.RequestFor(boss.ID, "TripBoss"), boss.data, null, !WasKilled(boss) && IsNextOpen(trip) ? "WorldsScene" : null);

    /// <summary>
    /// InWorld writes this key and WasKilled reads it, so changing its form would lose the kills
    /// already stored.
    /// </summary>
    private static string KillKey(BossRuntime boss) => $"FinalBoss_ID_{Amounts.Plain(boss.ID)}_isKilled";

    private static bool WasKilled(BossRuntime boss) => Preferences.GetInt(KillKey(boss)) > 0;

    private static void RefreshMap(WorldsScene? scene, bool isFirstKill)
    {
        if (scene?.WorldMap is not { } map)
        {
            return;
        }

        // The answer comes later, so the map is checked again inside the callback.
        IOManager.Instance.SendNewRequest<ShowRegionsResponse>("/api/ShowRegions", new SimpleData(), answer =>
        {
            // A missing or empty list counts as no news: null is passed on, and the map is neither
            // left nor redrawn.
            var fresh = answer.Regions is { Count: > 0 };
            Player.instance.UpdateAvailableRegions(fresh ? answer.Regions : null);
            // Checked after the player's regions are updated, so they are kept even when the map
            // has gone.
            if (map.IsDestroyed)
            {
                return;
            }

            scene.sideBar.HidePanel(false);
            if (fresh && isFirstKill)
            {
                // A first kill leaves the region's map; any other result redraws it from the
                // updated region with the same ID, if there is one.
                scene.OnBackClick();
            }
            else if (fresh && Player.instance.AvailableRegions.Find(region => region.ID == map.currentWorld.ID) is { } same)
            {
                map.PopulateWithInfoWorld(same, scene.locationDetails, isTripMap: false);
            }
        });
    }
}
