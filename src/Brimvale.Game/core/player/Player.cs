/// <summary>The client's one copy of the player's state. Server answers change it; screens read it and listen to it.</summary>
public partial class Player
{
    /// <summary>The type key of the premium currency.</summary>
    public const string Gems = "Premium money";

    private const int StartingArmies = 1;
    private const int StartingMaxArmies = 5;

    private string _avatarPicture = "";
    private string _playerName = "";

    /// <summary>An empty record, with id 0, while the player has no guild.</summary>
    public GuildShort guild = new();

    public List<AchievementRuntime> Achievments = [];
    public readonly List<Army> Armies = [];

    /// <summary>Raised after <see cref="Armies"/> was filled with new objects.</summary>
    public readonly Signal ArmiesChanged = new();

    /// <summary>How many armies the player may use now, out of <see cref="MaxArmies"/>.</summary>
    public int ArmiesAmount = StartingArmies;

    public readonly int MaxTreasureSlotsAmount = 6;
    public List<ArenaRuntime> AvailableArenas = [];
    public List<BossRuntime> AvailableBosses = [];
    public readonly Signal AvailableBossesChanged = new();
    public readonly List<LoginOfferRuntime> AvailableLoginOffers = [];
    public readonly List<Region> AvailableRegions = [];
    public readonly OrderedDictionary<string, ShopRuntime> AvailableShops = [];
    public readonly List<EventRuntime> InGameEvents = [];

    /// <summary>Every card that the player owns, whether it stands in an army or not.</summary>
    public readonly List<CardRuntime> cardsInReserv = [];

    public readonly List<ResourceRuntime> cardsInStash = [];
    public readonly Signal comicsComplete = new();
    public DailyTask CurrentDailyBonus = new();
    public DailyTask CurrentDailyPremium = new();
    public List<DailyTask> CurrentDailyTasks = [];
    public List<TreasureSlotRuntime> TreasureSlots = [];
    public readonly Signal DefaultArmyChanged = new();
    public bool isLoggedIn;
    public int MaxArmies = StartingMaxArmies;
    public readonly OrderedDictionary<string, ResourceRuntime> namedResources = [];
    public readonly Dictionary<string, Stat> namedStats = [];
    public readonly Signal NewNotification = new();
    public Notification Notification = new();
    public readonly Signal<string> playerAvatarIsChanged = new();
    public readonly Signal<string> playerNameIsChanged = new();
    public int playerId;

    /// <summary>The hero path chosen at the first start.</summary>
    public int playerWay;

    public string? SessionId;
    public VipLevelStatic? currentVipLevel;
    public List<Pack> SummonPacks = [];
    public readonly List<TimerRuntime> Timers = [];
    public List<Shard> Shards = [];

    private Player() => playerNameIsChanged.Add(Metric.ReportProfileName);

    public static Player instance => Stage.Current.Single(() => new Player());

    public static Player Instance => instance;

    public static GameConfiguration config => Stage.Current.Single(() => new GameConfiguration());

    public int defaultArmyIndex { get; set; }

    public string playerName
    {
        get => _playerName;
        set
        {
            _playerName = value;
            playerNameIsChanged.Raise(value);
        }
    }

    public string avatarPicture
    {
        get => _avatarPicture;
        set
        {
            _avatarPicture = value;
            playerAvatarIsChanged.Raise(value);
        }
    }

    /// <summary>The army to fight with: the chosen one unless it is empty, else the first that is not, else the first.</summary>
    public Army defaultArmy =>
        Armies.ElementAtOrDefault(defaultArmyIndex) is { HasMembers: true } chosen
            ? chosen
            : Armies.Find(army => army.HasMembers) ?? Armies.FirstOrDefault() ?? new Army(new ArmyData());

    /// <summary>The premium currency, or -1 while the player has no entry for it.</summary>
    public int gemsAmount => GetResource(Gems)?.Amount ?? -1;

    /// <summary>The effective value of "LEVEL", or 0 before the first answer.</summary>
    public int Level => namedStats.ValueOf("LEVEL");

    public ResourceRuntime? GetResource(string type) => namedResources.GetValueOrDefault(type);

    /// <summary>How much of a resource the player holds; 0 when there is no entry for it.</summary>
    public int AmountOf(string type) => GetResource(type)?.Amount ?? 0;

    /// <summary>The player's entry for a type key, made empty if need be. It has an "Amount" even when the static data lacks the key.</summary>
    public ResourceRuntime EnsureResource(string type)
    {
        if (GetResource(type) is { } held)
        {
            return held;
        }

        return namedResources[type] = new ResourceRuntime(config.GetItemType(type) ?? new ResourceStatic { Type = type });
    }

    public TimerRuntime? GetTimer(string id) => Timers.Find(timer => timer.ID == id);

    public void SetPlayerID(int id)
    {
        playerId = id;
        Stage.Current.Preferences.Store("playerId", id);
    }

    public void SetDefaultArmy(int index)
    {
        defaultArmyIndex = index;
        Stage.Current.Preferences.Store("defaultArmy", index);
        DefaultArmyChanged.Raise();
    }

    public void AddStat(string name, int value, int minValue, int maxValue) => namedStats.AddStat(name, value, minValue, maxValue);

    /// <summary>The heroes of the reserve that do not stand in this army, in reserve order.</summary>
    public List<CardRuntime> GetReserveWithoutArmy(Army army) =>
        cardsInReserv.FindAll(card => card.CardType.Role == "HERO" && !army.Holds(card.Id));

    public bool IsLocationAvailable(int regionID, int LocationID) =>
        AvailableRegions.Find(region => region.ID == regionID) is { Available: true } open
        && open.Locations.Exists(location => location.ID == LocationID && location.Available);

    /// <summary>The furthest open location; an id is 0 where nothing is open.</summary>
    public (int regionID, int locationID) GetMaxAvailableLocation()
    {
        var furthest = AvailableRegions.FindLast(region => region.Available);
        return (furthest?.ID ?? 0, furthest?.Locations.FindLast(location => location.Available)?.ID ?? 0);
    }

    /// <summary>
    /// Drops everything that belongs to the present account, so that the next one inherits nothing.
    /// The static data, the listeners of this object and the hero path (chosen before an account exists) stay.
    /// </summary>
    public void Reset()
    {
        isLoggedIn = false;
        SessionId = null;
        playerId = 0;
        _playerName = "";
        _avatarPicture = "";
        guild = new GuildShort();
        currentVipLevel = null;
        Notification = new Notification();
        namedStats.Clear();

        DropArmies();
        defaultArmyIndex = 0;
        ArmiesAmount = StartingArmies;
        MaxArmies = StartingMaxArmies;
        cardsInReserv.Clear();
        cardsInStash.Clear();

        Achievments.Clear();
        AvailableArenas.Clear();
        AvailableBosses.Clear();
        AvailableLoginOffers.Clear();
        AvailableRegions.Clear();
        AvailableShops.Clear();
        InGameEvents.Clear();
        eventLists.Clear();
        CurrentDailyBonus = new DailyTask();
        CurrentDailyPremium = new DailyTask();
        CurrentDailyTasks.Clear();
        TreasureSlots.Clear();
        SummonPacks.Clear();
        Timers.Clear();
        TimerRegistry.Instance.Clear();

        namedResources.Clear();
        config.ResetForNextPlayer();
    }
}
