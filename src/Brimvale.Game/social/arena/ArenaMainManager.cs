/// <summary>The list of arenas, current and ended, with a preview of the selected one.</summary>
public partial class ArenaMainManager : View
{
    public Label ArenaInfo = null!;
    /// <summary>
    /// The panels of the tab that was drawn last; SetActiveArena walks them to clear the former
    /// selection.
    /// </summary>
    public List<ArenaPanelUI> ArenasButtons = [];
    public Node BestRewardPosition = null!;
    public Column Content = null!;
    public Button EnterButton = null!, RewardsButton = null!;

    /// <summary>Set when the arenas have arrived.</summary>
    public ArenaScene scene = null!;

    public SingleArenaManager SingleArena = null!;
    public TabController TabController = null!;
    public Button rankingButton = null!;
    public Label rankingButtonLabel = null!;
    public ActivityNotification currentArenasState = new();

    /// <summary>
    /// Needs Player.instance.AvailableArenas filled. It adds to the tabs' click handlers, so a
    /// second call would add them again.
    /// </summary>
    public void PopulateTabs()
    {
        TabController.TabsList[0].Clicked.Add(() => PopulateWithInfo(false));
        TabController.TabsList[1].Clicked.Add(() => PopulateWithInfo(true));
        PopulateWithInfo(false);
    }

    public void PopulateWithInfo(bool isPast)
    {
        var arenas = Player.instance.AvailableArenas;
        // Sorted into a copy first: OrderBy is lazy, and clearing the source before it is read
        // would leave nothing to sort. The player's list object itself stays the same and is only
        // reordered.
        List<ArenaRuntime> soonestFirst = [.. arenas.OrderBy(arena => arena.RemainingTime.Live.TimeRemain)];
        arenas.Clear();
        arenas.AddRange(soonestFirst);
        ArenasButtons = [.. arenas.Where(arena => arena.isPast == isPast).Select(PanelOf)];
        Content.SetChildren(ArenasButtons);
        // The previewed panel has just been replaced.
        preview.Active = false;
    }

    /// <summary>Shows one arena in place of the list. An ended arena can have the id of a current one.</summary>
    public void EnterSingleArena(int arenaID, bool isPast = false)
    {
        (SingleArena.scene, SingleArena.Active) = (scene, true);
        if (Player.instance.AvailableArenas.Find(arena => arena.ArenaID == arenaID && arena.isPast == isPast) is { } entered)
        {
            SingleArena.PopulateWithInfo(entered);
        }

        currentArenasState.MarkOpened(ActivityNotification.Arenas, arenaID);
        Active = false;
    }

    /// <summary>
    /// From an entered arena this loads the arena scene anew, which begins with the list; from the
    /// list it leads to the city.
    /// </summary>
    public void OnHomeClick() => GameController.Instance.LoadScene(SingleArena.Active ? "ArenaScene" : "City");

    public void ShowArenaShop() =>
        GameController.Instance.scene.OpenPopup<PopupShop>("PopupShop", shop => shop.PopulateWithShopByList(["arenaShop"], null));

    /// <summary>Selects a panel and previews its arena under the list.</summary>
    public void SetActiveArena(ArenaPanelUI panel)
    {
        var arena = panel.Arena;
        ArenasButtons.ForEach(other => other.IsSelected = other == panel);
        preview.Active = true;
        ShowBestPrize(arena.Rewards.bestReward);
        // Set rather than Add, since these two buttons serve whichever arena is selected.
        RewardsButton.Clicked.Set(() => PopupArenaRewards.Open(scene, arena));
        EnterButton.Clicked.Set(() => EnterSingleArena(arena.ArenaID, arena.isPast));
        // Stops a fade left from the last selection before the colour is reset; alpha 102 of 255
        // is 40%, from which the text goes to Theme.White in 0.3 seconds.
        ArenaInfo.KillTweens();
        (ArenaInfo.Color, ArenaInfo.Text) = (SKColors.Black.WithAlpha(102), arena.ArenaDescription);
        ArenaInfo.ColorTo(Theme.White, 0.3f);
    }

    protected override void OnEnable()
    {
        var quest = Player.instance.InGameEvents.Find(it => it.Type == "ARENA_QUEST");
        // OnEnable can run more than once, so the old handler goes first.
        rankingButton.Clicked.RemoveAll();
        rankingButton.Interactable = quest != null;
        rankingButtonLabel.Text = GameController.GetTranslate(quest != null ? "Rating" : "#has not started#");
        if (quest != null)
        {
            rankingButton.Clicked.Add(() => PopupEventLeadboard.Open(quest));
        }

        // PanelOf reads this state for its badge, so it has to be loaded before the panels are
        // made.
        currentArenasState = ActivityNotification.Load(ActivityNotification.Arenas);
    }

    /// <summary>
    /// A tap on the panel enters the arena directly, while the info button only selects it for the
    /// preview.
    /// </summary>
    private ArenaPanelUI PanelOf(ArenaRuntime arena)
    {
        var panel = new ArenaPanelUI();
        panel.PopulateWithInfo(arena);
        panel.Button.Clicked.Add(() => EnterSingleArena(arena.ArenaID, arena.isPast));
        panel.PreviewButton.Clicked.Add(() => SetActiveArena(panel));
        panel.bower.Active = currentArenasState.IsNew(arena.ArenaID);
        return panel;
    }

    private void ShowBestPrize(CardRuntime? prize)
    {
        BestRewardPosition.DestroyChildren();
        BestRewardPosition.Parent!.Active = prize != null;
        if (prize != null)
        {
            // The card begins at a turn of -180, waits 0.3 seconds and turns to 25 in 0.5, so it
            // is at rest after 0.8.
            var card = BestRewardPosition.Add(new CardView(prize) { Turn = -180 });
            card.SetBasePreview(true);
            Sequence().Interval(0.3f).Append(card.TurnTo(25, 0.5f));
        }
    }
}
