using Vantrel.GUI;

/// <summary>The player's cards, armies, shards and copies.</summary>
[Template("BarracksScene")]
public class BarracksScene : BaseScene
{
    public TabController TabsBar = null!;
    public TabWithIcon shardsTab = null!, disenchantTab = null!;

    protected override Node Layout() => Kit.Column(
        Kit.Header(Kit.Knob("home", () => GameController.Instance.LoadScene("City")), Kit.Title()),
        new TabController(
            (new TabWithIcon("Create").As(out shardsTab), new Node()),
            (new TabWithIcon("Dust").As(out disenchantTab), new MassDisenchant())).Margin(36).Grow().As(out TabsBar));
}

/// <summary>The list of the player's cards.</summary>
public class ReserveUI : Node
{
    public void LoadReservCards(List<CardRuntime> cards, Action<bool>? afterLoadAction) => afterLoadAction?.Invoke(true);
}

/// <summary>The page of the armies.</summary>
public class ArmyManager : Node;
