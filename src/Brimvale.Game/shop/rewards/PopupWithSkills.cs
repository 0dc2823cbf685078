/// <summary>Celebrates a new level or VIP level. Its opener gives <see cref="CloseButton"/> the action that closes it.</summary>
[Template("_Popups/PopupWithSkills")]
public partial class PopupWithSkills : Popup
{
    public Button CloseButton = null!, okButton = null!;
    /// <summary>
    /// Bind accepts a missing counter and then reports 0.
    /// </summary>
    public StatCounterWithDelegate? Endurance, Fatigue;
    public Node LevelIcon = null!, VipIcon = null!;
    public Label LvlText = null!;
    public Node Reset = null!, Rewards = null!;
    public PrizeGrid RewardTransform = null!;
    /// <summary>
    /// Stays empty until one of the ShowRewards overloads is called.
    /// </summary>
    public List<ResourceRuntime> LevelupRewards = [];

    /// <summary>What the counters showed when the popup was shown.</summary>
    public int Stamina, Mana;

    /// <summary>The tag of the offer that is asked for at a level, if there is one.</summary>
    public static string? OfferTagAt(int level) =>
        level > 5 && level % 5 == 0 ? "levelUpBooster" : level > 10 && level % 8 == 0 ? "subscriptionPromo" : null;

    public void ShowRewards(List<ResourceData> levelupRewards) => ShowPrizes(ResourceRuntime.ListOf(levelupRewards));

    public void ShowRewards(List<ResourceStringData> levelupRewards) => ShowPrizes(ResourceRuntime.ListOf(levelupRewards));

    public void ShowReset()
    {
        var held = Player.instance.EnsureResource("Reset params");
        // The count is copied as text into a new resource, so the icon shows the amount of this
        // moment and is not tied to the player's own resource.
        var shown = new ResourceStringData { Type = held.type, Name = held.name, Count = Amounts.Plain(held.namedStats.BaseOf("Amount")) };
        Reset.SetChildren([new RewardIconUI().With(icon => icon.PopulateWithResourceInfo(new ResourceRuntime(shown)))]);
        Reset.Active = true;
    }

    public void SaveButtonClick() => Close();

    /// <summary>
    /// Reads the stats anew each time the popup is enabled. Stamina and Mana keep the numbers from
    /// that moment, even if the stats change later.
    /// </summary>
    protected override void OnEnable()
    {
        Stamina = Bind(Endurance, "ENDURANCE");
        Mana = Bind(Fatigue, "FATIGUE");
        LvlText.Text = Amounts.Plain(Player.instance.namedStats.BaseOf("LEVEL"));
        okButton.Clicked.Set(AskOffer);
    }

    private static int Bind(StatCounterWithDelegate? counter, string statName)
    {
        // A stat the player does not have is replaced by a fresh one, so the counter still has
        // something to bind to.
        counter?.PopulateWithDelegate(Player.instance.namedStats.GetValueOrDefault(statName) ?? new Stat(false));
        return counter?.ShowValue() ?? 0;
    }

    private static void AskOffer()
    {
        // Level 10 gives "levelUpBooster" and level 16 "subscriptionPromo". Level 40 fits both
        // rules and gets "levelUpBooster", which is tested first. Levels 5 and 8 lie below the
        // limits and ask for nothing.
        if (OfferTagAt(Player.instance.namedStats.BaseOf("LEVEL")) is { } tag)
        {
            // The answer comes later, when this popup may already be closed. The callback
            // therefore uses nothing of the popup and opens the offer on the scene.
            GameController.Instance.tuner.AskOffer(tag, lot =>
            {
                // Null means that the service picked no offer, and then nothing opens.
                if (lot != null)
                {
                    PopupOfferInfo.Open(lot);
                }
            });
        }
    }

    /// <summary>
    /// Both ShowRewards overloads end here. The rewards section is hidden until then, and an empty
    /// list makes it visible too.
    /// </summary>
    private void ShowPrizes(List<ResourceRuntime> prizes)
    {
        (LevelupRewards, Rewards.Active) = (prizes, true);
        RewardTransform.Show(prizes, PrizeGrid.Enlarged);
    }
}
