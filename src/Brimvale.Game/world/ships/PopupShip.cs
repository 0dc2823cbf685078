/// <summary>The first three ships that the server proposes.</summary>
[Template("_Popups/PopupShip")]
public sealed class PopupShip : Popup
{
    /// <summary>
    /// OnEnable puts this tag on the popup, and ShipUpdateListPopup.StartOver searches the stage
    /// for it to find the list it must reload.
    /// </summary>
    public const string ShipTag = "ShipTag";
    public const string ListEndpoint = "EnterJourney.do";

    private const int MostShips = 3;

    public Node GridParent = null!;

    /// <summary>As the server sent them: a price in gems, and the seconds until a refresh is free.</summary>
    public string RefreshCost = "", RefreshTime = "";
    public BaseScene? Scene;

    private Node window = null!, empty = null!;

    public void ReloadWindow(Action<bool>? done = null) => StartRoutine(Reload(done));

    public void RefreshShipListPopup() =>
        Scene?.OpenPopup<ShipUpdateListPopup>("ShipUpdatePopup", popup => popup.ShowTerms(RefreshTime, RefreshCost));

    /// <summary>
    /// Renews only the time until a free refresh; the cards and the price stay as the last reload
    /// left them.
    /// </summary>
    public void GetAnswer() => StartRoutine(AskForShips(answer => RefreshTime = answer.RefreshTime));

    /// <summary>Does nothing: the list is loaded whenever the popup is shown.</summary>
    public void GetAvaliableShips()
    {
    }

    protected override void OnEnable()
    {
        Tag = ShipTag;
        // A scene set before the popup is enabled is kept. While this stays null,
        // RefreshShipListPopup opens nothing.
        Scene ??= Stage.Scenes.Loaded.OfType<BaseScene>().FirstOrDefault();
        window.Alpha = 0;
        ReloadWindow(isLoaded =>
        {
            if (!isLoaded)
            {
                Close();
            }
        });
    }

    protected override Node Layout() => Kit.Window("Ships", Close, Kit.Column(
        Kit.Stack(Kit.EmptyState("No ship lies at anchor.", "map").Hidden().As(out empty), Kit.Column().As(out GridParent)).MinSize(0, 1200),
        Kit.Button("Other ships", RefreshShipListPopup, Tone.Blue))).As(out window);

    private static Routine AskForShips(Action<GetAvaliableShipsResponse> use) =>
        IOManager.Instance.SendRequest(ListEndpoint, new GetAvaliableShipsRequest(), use, showLoader: true);

    private Routine Reload(Action<bool>? done)
    {
        GridParent.DestroyChildren();
        yield return Wait.For(AskForShips(answer =>
        {
            // A refused answer gives no cards, and of five ships only the first three get one. The
            // terms are taken inside the loop, so an answer without ships leaves the former price
            // and time standing.
            foreach (var ship in answer.Succeeded ? answer.Regions.Take(MostShips) : [])
            {
                (RefreshCost, RefreshTime, empty.Active) = (answer.RefreshCost, answer.RefreshTime, false);
                GridParent.Add(new ShipManager()).InitiateShip(
                    ship.JoinCost, ship.InfoDescription, ship.Title, ship.Description, ship.BossGraphicPartName, ship.FinalCardGraphicPartName);
            }

            // Runs before the window is revealed. On a refusal the callback from OnEnable closes
            // the popup here, which is why IsOpen is checked before the fade.
            done?.Invoke(answer.Succeeded);
        }));

        // Also when no answer came: an unseen window would leave no way out.
        empty.Active = GridParent.Children.Count == 0;
        if (IsOpen)
        {
            window.FadeTo(1, 0.2f);
        }
    }
}
