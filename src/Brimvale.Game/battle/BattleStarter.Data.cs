public partial class BattleStarter
{
    /// <summary>The kind of fight, which follows from the enemy type of the request.</summary>
    public enum BattleType
    {
        ARENA,
        STRANGER,
        BOSS,
        DEFENDER,
        TRIP_DEFENDER,
        TRIP_BOSS,
    }

    /// <summary>One fight, from its request to its result.</summary>
    public class CurrentBattleData
    {
        /// <summary>The arena of an arena fight; 0 otherwise.</summary>
        public int ArenaID;

        public BattleData? BattleData;
        public BattleType BattleType;

        /// <summary>The endpoint of the start request.</summary>
        public string Controller = "";

        public bool inLocation;
        public int LoacationID;
        public int WorldId;

        /// <summary>Absent for a stored battle.</summary>
        public BattleRequest? Request;

        /// <summary>True when the player won.</summary>
        public bool result;

        /// <summary>The scene to load after the result, won or lost; empty to return to the scene under the battle.</summary>
        public string? ToSceneNameAfterWin;

        /// <summary>Raised once when the start request has succeeded, before the fight is shown.</summary>
        public Signal isBattlePlayed = new();
    }
}
