namespace Vantrel;

/// <summary>The static game data, the player's settings, the current language and the servers' addresses.</summary>
public partial class GameConfiguration
{
    public const int DefaultLoginOfferLevel = 10;

    private const float DefaultVolume = 0.8f;

    public readonly string GameClientVersion = typeof(GameConfiguration).Assembly.GetName().Version?.ToString(3) ?? "";

    /// <summary>The price of a paid name change, in premium currency.</summary>
    public int ChangeNamePrice;

    public readonly List<string> ChatChannels = [];
    public int ChatServerPort = 45001;
    public string DefaultChatChanel = "EN";

    /// <summary>The path of the server application, which follows <see cref="serverAddress"/>.</summary>
    public string defaultServer = "/Duskmere/";

    public readonly List<RuntimeShopLot> GemsLots = [];
    public int ImprovementCardCostModifier;

    /// <summary>The player level from which login offers are shown.</summary>
    public int LoginOfferLevel = DefaultLoginOfferLevel;

    public readonly int maxSizeOfArmy = 5;
    public readonly int maxSizeOfSquad = 4;

    /// <summary>The platform word in bundle paths.</summary>
    public string Platform = "";

    public readonly List<RuntimeOfferLot> SpecialOfferLots = [];
    public readonly List<SummonRuntime> summonTypes = [];

    /// <summary>The language of both the server's texts and the interface: "EN", "RU", "FR", "DE" or "IT".</summary>
    public string Localisation
    {
        get => Stage.Current.Translations.Language;
        set => Stage.Current.Translations.Language = value;
    }

    /// <summary>The chat host of the settings, until the login answer names another.</summary>
    public string ChatServerIP
    {
        get => field ?? Settings.ChatHost;
        set;
    }

    public string gameAdsId => Settings.GameAdsId;

    public string MainAssetBundlesLink => Settings.AssetBundlesLink;

    /// <summary>The test server's address for testers, else the live one's.</summary>
    public string serverAddress => Preferences.GetInt("isTester") > 0 ? Settings.TestServerAddress : Settings.LiveServerAddress;

    public float MusicSoundLevel
    {
        get => Preferences.GetFloat("musicLVL", DefaultVolume);
        set => Preferences.Store("musicLVL", value);
    }

    public float EffectsSoundsLevel
    {
        get => Preferences.GetFloat("soundsLVL", DefaultVolume);
        set => Preferences.Store("soundsLVL", value);
    }

    public bool CardEffects
    {
        get => Preferences.GetInt("CardEffects", 1) > 0;
        set => Preferences.Store("CardEffects", value ? 1 : 0);
    }

    public bool BattleEffects
    {
        get => Preferences.GetInt("BattleEffects", 1) > 0;
        set => Preferences.Store("BattleEffects", value ? 1 : 0);
    }

    private static Preferences Preferences => Stage.Current.Preferences;

    private static ServerSettings Settings => Stage.Current.Get<ServerSettings>();

    /// <summary>The game's language for a system language given as a tag such as "uk", "fr-CA" or "de_DE.UTF-8".</summary>
    public string LangConverter(string systemLanguage) => systemLanguage.Split('-', '_', '.')[0].ToLowerInvariant() switch
    {
        "be" or "ru" or "uk" => "RU",
        "fr" => "FR",
        "de" => "DE",
        "it" => "IT",
        _ => "EN",
    };

    /// <summary>Switches to a chat channel and remembers it; one that is not on offer gives way to the player's language or "EN".</summary>
    public void SetDefaultChatChannel(string channelName)
    {
        if (ChatChannels.Contains(channelName))
        {
            DefaultChatChanel = channelName;
            Preferences.Store("DefaultChatChannel", channelName);
        }
        else
        {
            DefaultChatChanel = ChatChannels.Contains(Localisation) ? Localisation : "EN";
        }
    }

    /// <summary>Lists a gem lot, in the place of an earlier one with the same purchase id.</summary>
    public void AddGemsLot(ShopLotData data)
    {
        var lot = new RuntimeShopLot(data);
        var place = GemsLots.FindIndex(listed => listed.purchaseID == lot.purchaseID);
        if (place < 0)
        {
            GemsLots.Add(lot);
        }
        else
        {
            GemsLots[place] = lot;
        }
    }

    public void UpdateShopOffers(List<ShopLotData>? lots)
    {
        SpecialOfferLots.Clear();
        SpecialOfferLots.AddRange(RuntimeOfferLot.ListOf(lots));
    }

    /// <summary>Adds the summon kinds that are not known yet; a known kind keeps the data that it first came with.</summary>
    public void AddSummonTypes(List<SummonData>? kinds)
    {
        foreach (var kind in kinds ?? [])
        {
            if (!summonTypes.Exists(known => known.RecruitmentType == kind.RecruitmentType))
            {
                summonTypes.Add(new SummonRuntime(kind));
            }
        }
    }

    /// <inheritdoc cref="JsonFile.Load"/>
    public T? LoadJSONFile<T>(string path) where T : class => JsonFile.Load<T>(path);

    public T? LoadJSONString<T>(string json) where T : class => WireJson.Read<T>(json);

    public void SaveJSONFile<T>(string path, T record) where T : class => JsonFile.Save(path, record);

    /// <summary>Forgets what was on sale to the former player, and gives the next one an empty entry for every item type.</summary>
    internal void ResetForNextPlayer()
    {
        GemsLots.Clear();
        SpecialOfferLots.Clear();
        summonTypes.Clear();
        AddMissingResources();
        StaticHandler();
    }
}
