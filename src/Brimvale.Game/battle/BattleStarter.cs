/// <summary>The gateway of every fight: it shows the opponent, checks the army, asks the server for the record and opens the board.</summary>
public partial class BattleStarter
{
    private const string SceneName = "BattleScene";
    private const string ArenaEndpoint = "/api/StartBattleArena";

    private static readonly Dictionary<string, (BattleType Kind, string Endpoint)> Routes = new()
    {
        ["A"] = (BattleType.ARENA, ArenaEndpoint),
        ["P"] = (BattleType.ARENA, ArenaEndpoint),
        ["B"] = (BattleType.STRANGER, "/api/StartBattleBoss"),
        ["FB"] = (BattleType.BOSS, "/api/StartBattleFinalBoss"),
        ["D"] = (BattleType.DEFENDER, "/api/StartBattleDefender"),
        ["TripDefender"] = (BattleType.TRIP_DEFENDER, "/api/TripStartBattleDefender"),
        ["TripBoss"] = (BattleType.TRIP_BOSS, "/api/TripStartBattleFinalBoss"),
        ["TripWanderingBoss"] = (BattleType.TRIP_BOSS, "/api/TripStartBattleBoss"),
    };

    /// <summary>The fight being started, or the last one played.</summary>
    public CurrentBattleData CurrentBattle = new();

    private static BaseScene Scene => GameController.Instance.scene;

    /// <summary>The running arena that the current fight belongs to.</summary>
    private ArenaRuntime? Arena => Player.instance.AvailableArenas.Find(arena => !arena.isPast && arena.ArenaID == CurrentBattle.ArenaID);

    /// <summary>The request that sends the default army against an enemy.</summary>
    public static BattleRequest RequestFor(int enemyId, string enemyType) =>
        new() { armyIndex = Player.instance.defaultArmy.armyId, enemyID = enemyId, enemyType = enemyType };

    /// <inheritdoc cref="PrepareBattle(BattleRequest, OpponentData, Signal, string)"/>
    public void PrepareBattle(BattleRequest battleRequest, OpponentData? opponentData, string goToSceneNameAfterWin) =>
        PrepareBattle(battleRequest, opponentData, null, goToSceneNameAfterWin);

    /// <summary>Starts a fight: through the versus popup when there is an opponent to show, otherwise at once.</summary>
    /// <param name="afterBattleEvent">Raised when the record has arrived, before the fight is shown.</param>
    public void PrepareBattle(
        BattleRequest battleRequest, OpponentData? opponentData = null, Signal? afterBattleEvent = null, string? goToSceneNameAfterWin = null)
    {
        CurrentBattle = new() { Request = battleRequest, ToSceneNameAfterWin = goToSceneNameAfterWin, isBattlePlayed = afterBattleEvent ?? new() };
        if (!Routes.TryGetValue(battleRequest.enemyType, out var route))
        {
            Log.Warning($"Unknown enemy type \"{battleRequest.enemyType}\"");
            return;
        }

        (CurrentBattle.BattleType, CurrentBattle.Controller) = route;
        if (opponentData == null)
        {
            StartBattle(null);
            return;
        }

        Scene.OpenPopup<PopupVS>("PopupVS", popup =>
            Present(popup, opponentData, opponentData.Squads.Count > 0 ? preview => preview.PopulateWithInfo(opponentData) : null));
    }

    /// <summary>Starts an arena fight; a berserk one skips the versus popup.</summary>
    public void StartArenaBattle(ArenaBattleRequest request, OpponentData data)
    {
        CurrentBattle = new() { BattleType = BattleType.ARENA, Request = request, ArenaID = request.arenaID, Controller = ArenaEndpoint };
        CurrentBattle.isBattlePlayed.Add(() => ArenaAfterBattleUpdate(CurrentBattle.BattleData));
        if (request.arenaBerserk)
        {
            StartBattle(null);
            return;
        }

        Scene.OpenPopup<PopupVS>("PopupVS", popup =>
        {
            if (Arena?.PlayerState.Enemies.Find(enemy => enemy.Type == request.enemyType && enemy.Id == request.enemyID) is { } found)
            {
                Present(popup, data, preview => preview.PopulateWithInfo(found));
            }
        });
    }

    /// <summary>Sends the default army into the current fight, if it may go.</summary>
    public void StartBattle(PopupVS? popup)
    {
        if (CurrentBattle.Request is not { } request || !CanFightCheck(CurrentBattle.BattleType))
        {
            return;
        }

        request.armyIndex = Player.instance.defaultArmy.armyId;
        IOManager.Instance.StartRoutine(Send(request, popup));
    }

    /// <summary>Whether the default army may fight. When it may not, a popup says why.</summary>
    public bool CanFightCheck(BattleType battleType)
    {
        var army = Player.instance.defaultArmy;
        var mana = Player.instance.namedStats.GetValueOrDefault("FATIGUE");
        if ((mana?.maxValue ?? 0) < army.ManaCost)
        {
            return Refuse("Not enough maximum value of Mana to fight this army...");
        }

        if (!army.HasMembers)
        {
            return Refuse(GameController.GetTranslate("You can't fight with empty army! Please add minimum 1 card to your army in Barracks."));
        }

        if (battleType == BattleType.ARENA)
        {
            return Arena is not { } arena
                || (arena.PlayerState.Items?.Amount ?? 0) >= arena.BattleCost
                || Refuse($"Not enough items of {(arena.PlayerState.Items ?? OneOf(arena.BattleForItem)).name} to fight...");
        }

        if ((mana?.effectiveValue ?? 0) >= army.ManaCost)
        {
            return true;
        }

        Scene.OpenPopup<PopupUseItem>("PopUpUseItem", popup => popup.PopulateWithInfo(
            OneOf("Fatigue bottle"),
            GameController.GetTranslate("You have not enough Mana. Please use Bottle of Mana"),
            GameController.GetTranslate("Drink"),
            UseItemTypes.BUY_AND_USE));
        return false;
    }

    /// <summary>Brings the arena up to date after a fight in it. A new reward tier needs the whole arena again.</summary>
    public void ArenaAfterBattleUpdate(BattleData? record)
    {
        if (record?.PlayerState is not { } standing || CurrentBattle.ArenaID <= 0 || Arena is not { } arena)
        {
            return;
        }

        if (arena.PlayerState.NearestReward?.Count == standing.NearestReward?.Count)
        {
            arena.PlayerState.UpdateState(standing);
            return;
        }

        IOManager.Instance.SendHiddenRequest<ShowArenasResponse>("api/ShowArenaSingle", new ArenaRefreshRequest { arenaID = arena.ArenaID }, answer =>
        {
            if (answer.Succeeded && answer.Arenas.Find(sent => sent.ArenaID == arena.ArenaID) is { } fresh)
            {
                arena.UpdateArenaData(fresh);
            }
            else
            {
                arena.PlayerState.UpdateState(standing);
            }
        });
    }

    /// <summary>Plays a fight that the server has stored.</summary>
    public void WatchSavedBattle(string controller, BattleReplayRequest requestData)
    {
        CurrentBattle = new();
        IOManager.Instance.SendNewRequest<BattleReplayResponse>(controller, requestData, answer =>
        {
            if (answer is { Succeeded: true, Battle: { } record })
            {
                Keep(record);
                ShowBoard();
            }
        });
    }

    /// <summary>Leaves the board, for the scene under it or the one that the fight named.</summary>
    public void ExitFromBattle()
    {
        GameController.Instance.UnloadAddictiveScene(SceneName);
        if (CurrentBattle.ToSceneNameAfterWin is { Length: > 0 } next)
        {
            Stage.Current.Scenes.Load(next);
        }
    }

    /// <summary>Plays the current record again.</summary>
    public void ReplayBattle()
    {
        GameController.Instance.UnloadAddictiveScene(SceneName);
        ShowBoard();
    }

    private static void ShowBoard() => GameController.Instance.LoadScene(SceneName, LoadMode.Additive);

    private static ResourceRuntime OneOf(string type) => new(type, 1, 0, int.MaxValue, true);

    private static bool Refuse(string message)
    {
        Scene.ShowNotice(message);
        return false;
    }

    private Routine Send(BattleRequest request, PopupVS? popup)
    {
        popup?.Interactable = false;
        yield return IOManager.Instance.StartRoutine(IOManager.Instance.SendRequest<BattleData>(CurrentBattle.Controller, request, record =>
        {
            popup?.Close();
            if (record.Succeeded)
            {
                Keep(record);
                GameController.Instance.metric.SendBattleEvent(CurrentBattle);
                CurrentBattle.isBattlePlayed.Raise();
                ShowBoard();
            }
        }, showLoader: true));

        // An answer that cannot be read calls nobody back, and would leave the popup in the way and deaf for good.
        if (popup is { IsOpen: true } && Scene.currentPopup == popup)
        {
            popup.Interactable = true;
        }
    }

    private void Keep(BattleData record) => (CurrentBattle.result, CurrentBattle.BattleData) = (record.IsWin, record);

    private void Present(PopupVS popup, OpponentData opponent, Action<PopupArmyPreview>? fillPreview)
    {
        popup.PopulateWithInfo(opponent);
        popup.fightButton.Clicked.Set(() => StartBattle(popup));
        if (fillPreview != null)
        {
            popup.OnOpponentTapped(() => Scene.OpenPopup("PopupArmyPreview", fillPreview));
        }
    }
}
