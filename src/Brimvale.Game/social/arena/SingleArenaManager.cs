/// <summary>Raised with whether berserk mode is now on.</summary>
public sealed class ModeIsChanged : Signal<bool>;

/// <summary>One arena: the player's standing, the next reward, the bonuses and the opponents. It redraws when the standing changes.</summary>
public partial class SingleArenaManager : View
{
    /// <summary>
    /// Preference that keeps the mode: 1 is on, -1 off; the getter takes anything above 0 as on.
    /// </summary>
    private const string BerserkKey = "BerserkArenaMode";

    public readonly ModeIsChanged arenaModeChanged = new();
    public readonly Material berserkButtonMaterial = new(MaterialEffect.Grey);
    public readonly Material blessMaterial = new(MaterialEffect.Glow), bonusMaterial = new(MaterialEffect.Glow);

    public ArenaRuntime Arena = null!;
    /// <summary>
    /// EnterSingleArena sets it before PopulateWithInfo; the item, reward and leaderboard popups
    /// open on it.
    /// </summary>
    public ArenaScene scene = null!;
    public Button AllRewardsButton = null!, berserkButton = null!, RefreshButton = null!;
    public Label ArenaName = null!, berserkModifierText = null!, berserkModText = null!, NearesCollected = null!, NearestCount = null!;
    public TimerUI ArenaRemainingTime = null!, BlessedTimerUI = null!, ArenaBonusTimerUi = null!;
    public Image blessIcon = null!, bonusIcon = null!;
    public Column EnemyScrollBar = null!;
    public IndicatingBar ItemCounter = null!, LoosesCounter = null!, PlaceCounter = null!, PowerCounter = null!, WinsCounter = null!;
    public RewardList NearestRewardContent = null!;

    /// <summary>Shown while a power tier can be claimed.</summary>
    public Node rewardBower = null!;

    public bool isBerserk
    {
        // The mode lives in the preferences, not in the arena, so it carries over from one arena
        // to the next.
        get => Stage.Preferences.GetInt(BerserkKey) > 0;
        set
        {
            // Saved before the signal, so a listener that reads isBerserk back gets the stored
            // mode. Storing 1 needs a VIP level that opens berserk.
            Stage.Preferences.SetInt(BerserkKey, value && MayGoBerserk ? 1 : -1);
            arenaModeChanged.Raise(value);
        }
    }

    private static bool MayGoBerserk => Player.instance.currentVipLevel is { OpenArenaBerserk: true };

    public void PopulateWithInfo(ArenaRuntime arena)
    {
        var standing = arena.PlayerState;
        // The old rows are replaced below, and their subscriptions must go with them.
        arenaModeChanged.RemoveAll();
        // Must precede the new Arena: the field still holds the former one, or null at the first
        // call. Call redraws the same arena, so without this each redraw would add one more
        // subscription.
        Arena?.PlayerState.StateChanged.Remove(Call);
        (Arena, ArenaName.Text) = (arena, arena.ArenaName);
        ArenaRemainingTime.PopulateWithInfo(arena.RemainingTime, false);
        standing.StateChanged.Add(this, Call);
        // Reads Arena for the power multiplier, so it follows the assignment.
        CheckBonuses();
        ShowNearestReward(standing);
        MarkClaimable();
        EnemyScrollBar.SetChildren(standing.Enemies
            .Select(enemy => new ArenaEnemyUI().With(row => row.PopulateWithInfo(enemy, arena, isBerserk, arenaModeChanged))));
        PowerCounter.PopulateWithCustomStatInfo(standing.Power);
        PlaceCounter.PopulateWithCustomStatInfo(standing.Place);
        WinsCounter.PopulateWithCustomStatInfo(standing.Wins);
        LoosesCounter.PopulateWithCustomStatInfo(standing.Losses);
        RefreshButton.Interactable = !arena.isPast;
        // The config is asked first, so an arena whose item type is unknown hides the counter, as
        // does a player without that item.
        var items = Player.config.GetItemType(arena.BattleForItem) == null ? null : Player.instance.GetResource(arena.BattleForItem);
        ItemCounter.Active = items != null;
        if (items != null)
        {
            ItemCounter.PopulateWithCustomResourceInfo(items);
        }
    }

    /// <summary>The redraw.</summary>
    public void Call() => PopulateWithInfo(Arena);

    /// <summary>Draws the two bonuses and the berserk switch, which is named after the mode that it leads to.</summary>
    public void CheckBonuses()
    {
        // Both timers are attached before LightBonuses reads them, and both get it as their
        // handler, so a change in either one checks both icons.
        Follow("BLESSED_TIME", BlessedTimerUI, LightBonuses);
        Follow("ARENA_SERIES_BONUS_EXPIRED", ArenaBonusTimerUi, LightBonuses);
        LightBonuses();
        berserkButton.Interactable = MayGoBerserk;
        berserkIcon.Material = isBerserk ? null : berserkButtonMaterial;
        berserkModText.Text = GameController.GetTranslate(isBerserk ? "Normal" : "Berserk");
        berserkModifierText.Text = "x" + Amounts.Grouped(Arena.BattleBerserkPowerMod);
    }

    public void OnRefreshClick() => scene.OpenPopup<PopupUseItem>("PopupUseItem", popup =>
    {
        popup.PopulateWithInfoForCustomBuy(
            GameController.GetTranslate("You will receive 3 new enemies and at least 1 from them will be Arena Defender."), Arena.RefreshCost);
        popup.UseButton.Clicked.Add(() => BuyOpponents(popup));
    });

    public void AddBlessButtonOnClick() => OfferItem("Bless", BlessedTimerUI);

    public void AddSeriaBonusButtonOnClick() => OfferItem("Seria bonus", ArenaBonusTimerUi);

    public void RestoreBonusButtonOnClick() => OfferItem("Restore seria bonus", null);

    public void BerserkInfoButtonOnClick() => GameController.Instance.scene.OpenPopup<PopupOneButton>("PopupWithMascote", popup =>
    {
        popup.Title.Text = GameController.GetTranslate("Berserk Mode on Arena");
        popup.Show(GameController.GetTranslate("BerserkHelp"));
    });

    public void OnHomeClick() => GameController.Instance.LoadScene("City");

    /// <summary>
    /// The chat is shown while this view is enabled; Layout keeps a strip free for it.
    /// </summary>
    protected override void OnEnable() => ChatManager.Instance.ShowChat(true);

    protected override void OnDisable() => ChatManager.Instance.ShowChat(false);

    private static void Follow(string timerId, TimerUI countdown, Action onTick)
    {
        countdown.PopulateWithInfo(Player.instance.GetTimer(timerId), true);
        countdown.onValueChangedDelegate.AddOnce(onTick);
    }

    private void LightBonuses()
    {
        // A missing timer compares as false, so it gives no glow.
        blessIcon.Material = BlessedTimerUI.Timer?.TimeRemain > 0 ? blessMaterial : null;
        bonusIcon.Material = ArenaBonusTimerUi.Timer?.TimeRemain > 0 ? bonusMaterial : null;
    }

    private void SwitchMode()
    {
        // The setter stores the mode and tells the rows, which change their cost and colour in
        // place. CheckBonuses then redraws the switch itself, which does not listen to the signal.
        isBerserk = !isBerserk;
        CheckBonuses();
    }

    private void ShowNearestReward(RuntimePlayerStateOnArena standing)
    {
        nearestReward.Active = standing.NearestReward != null;
        if (standing.NearestReward is { } next)
        {
            // With the next tier at 500, a power of 350 shows its rewards and a bar for 350 of
            // 500; a power of 500 or more shows the completed line instead.
            var reached = standing.Power.effectiveValue >= next.Count;
            NearestCount.Text = Amounts.Grouped(next.Count);
            NearestRewardContent.Show(next.Rewards);
            (NearestRewardContent.Active, NearesCollected.Active) = (!reached, reached);
            progress.FillTo(Meter.Share(standing.Power.effectiveValue, next.Count), 0.4f);
        }
    }

    /// <summary>
    /// Also handed to PopupArenaRewards.Open to run at its closing, so a tier claimed there can
    /// drop the badge.
    /// </summary>
    private void MarkClaimable() => rewardBower.Active = Arena.Rewards.PowerRewards.Exists(tier => tier.IsClaimable());

    private void OpenRewards() => Reload(() => PopupArenaRewards.Open(scene, Arena, MarkClaimable));

    private void OpenLeaderboard() => Reload(() => scene.OpenPopup<PopupLeadBoard>("PopupLeadBoard", popup => popup.PopulateWithInfo(Arena)));

    /// <summary>
    /// Fetches this arena afresh, then runs the callback, so a popup opens on new standings.
    /// EnterSingleArena took Arena from AvailableArenas, so updating the entry in place updates it
    /// too.
    /// </summary>
    private void Reload(Action then) => IOManager.Instance.SendNewRequest<ShowArenasResponse>(
        "/api/ShowArenaSingle", new ArenaRefreshRequest { arenaID = Arena.ArenaID, isPast = Arena.isPast }, answer =>
        {
            foreach (var fresh in answer.Arenas)
            {
                Player.instance.AvailableArenas.Find(arena => arena.ArenaID == fresh.ArenaID && arena.isPast == fresh.IsPast)
                    ?.UpdateArenaData(fresh);
            }

            // Runs even when the answer holds no arena; the popup then shows the data at hand.
            then();
        });

    private void BuyOpponents(PopupUseItem confirmation)
    {
        // A second tap must not pay twice.
        confirmation.UseButton.Interactable = false;
        IOManager.Instance.SendNewRequest<ArenaRefreshRespone>("/api/RefreshArena", new ArenaRefreshRequest { arenaID = Arena.ArenaID }, answer =>
        {
            // Without an arena in the answer the opponents stay as they are; the popup closes
            // either way.
            if (answer.Arena != null)
            {
                Arena.UpdateArenaData(answer.Arena);
            }

            confirmation.Close();
        });
    }

    /// <summary>
    /// Opens the use popup for an item found by its type name; if the player has no such resource,
    /// nothing opens. Restore passes no countdown, so its popup gets a null timer.
    /// </summary>
    private void OfferItem(string type, TimerUI? countdown)
    {
        if (Player.instance.GetResource(type) is not { } item)
        {
            return;
        }

        scene.OpenPopup<PopupUseItem>("PopupUseItem", popup =>
        {
            popup.PopulateWithBonus(item, countdown?.Timer);

            // The popup closes once the answer has brought the new time.
            popup.onClosePopup.Add(CheckBonuses);
        });
    }
}
