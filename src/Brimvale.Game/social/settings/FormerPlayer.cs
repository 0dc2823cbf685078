/// <summary>Clears away a player who has logged out, so that the next one inherits nothing. The device's own settings stay.</summary>
public static class FormerPlayer
{
    private const string BeatenBossPrefix = "FinalBoss_ID_";

    private static readonly string[] ProgressKeys = ["playerId", "defaultArmy", "LastRegionID", "LastLocationID", "BerserkArenaMode"];

    public static void Forget()
    {
        ChatManager.Instance.Disconnect();
        Player.instance.Reset();
        GameController.Instance.BattleStarter.CurrentBattle = new();

        var map = GameController.Instance.WorldsData;
        (map.LastWorldId, map.LastLocationId, map.NeededScrollToLastLocation) = (0, 0, false);

        var preferences = Stage.Current.Preferences;
        preferences.Keys.FindAll(key => ProgressKeys.Contains(key) || key.StartsWith(BeatenBossPrefix, StringComparison.Ordinal))
            .ForEach(preferences.Delete);
        preferences.Save();

        ActivityNotification.Forget(ActivityNotification.Arenas);
        ActivityNotification.Forget(ActivityNotification.Summons);
    }
}
