/// <summary>Says when the list of ships can be renewed for nothing and what that costs now, and asks for a new list.</summary>
[Template("_Popups/ShipUpdatePopup")]
public sealed class ShipUpdateListPopup : Popup
{
    public Label GemsInBank = null!, RefreshCost = null!, ShipsRefresh = null!, ShipsRefreshAvaliability = null!, YourGems = null!;
    public BackTimer Ship = null!;

    /// <summary>The ship popup, as the last reload found it.</summary>
    public Node? Shipzor;
    public float timeRemaining;

    /// <summary>Takes the server's texts; one that is no number counts as 0.</summary>
    public void ShowTerms(string seconds, string cost)
    {
        timeRemaining = WireNumber.Float(seconds) ?? 0;
        // A price above 0 is shown just as the server wrote it, so "25" stays "25"; "0", a
        // negative number or a text that is no number shows the translated word for free.
        RefreshCost.Text = WireNumber.Int(cost) > 0 ? cost : GameController.GetTranslate("FREE");
        GemsInBank.Text = Amounts.Grouped(Player.instance.AmountOf(Player.Gems));
    }

    public void RefreshShips() => Ask("RefreshJourney.do", answer =>
    {
        // The answer's success is a text, not a flag: with anything but "true" or "false" nothing
        // happens and the popup stays open.
        if (answer.Success == "true")
        {
            // The reload runs as a routine of the ship popup, not of this one, which closes right
            // after.
            StartOver();
            Close();
        }
        else if (answer.Success == "false" && Parent?.Add(new PopupOneButton()) is { } notice)
        {
            notice.Show("\n\n" + answer.ErrorCode);
            notice.Alpha = 1;
        }
    });

    public void StartOver()
    {
        // Looked up anew at each call; when no node bears the tag, nothing is reloaded.
        Shipzor = Stage.Root.FindTagged(PopupShip.ShipTag).FirstOrDefault();
        Shipzor?.Get<PopupShip>()?.ReloadWindow();
    }

    /// <summary>
    /// Asks the list endpoint again and starts the countdown from that answer, replacing the time
    /// that ShowTerms stored. ShowTerms itself starts no timer.
    /// </summary>
    protected override void OnStart() =>
        Ask(PopupShip.ListEndpoint, answer => Ship.RunTimer(timeRemaining = WireNumber.Float(answer.RefreshTime) ?? 0));

    protected override Node Layout() => Kit.Window("Other ships", Close, Kit.Column(36,
        Kit.Picture("Journey/ship").Height(340),
        Kit.Body("Send these ships away and call others to the harbour?").As(out ShipsRefresh),
        Kit.Well(Kit.Column(
            Kit.Row(Kit.Caption("Free again in").As(out ShipsRefreshAvaliability), new BackTimer().As(out Ship)).Spread(),
            Kit.Row(12, Kit.Caption("Your gems").As(out YourGems), Kit.Spring(), Kit.Icon("gem", 56), Kit.Label().As(out GemsInBank)))),
        Kit.Button(RefreshShips, Tone.Green, Kit.Icon("gem", 64), Kit.Label("", 52).Tinted(Theme.White).As(out RefreshCost)).Named("Refresh")));

    private void Ask(string endpoint, Action<ShipUpdateResponse> use) =>
        StartRoutine(IOManager.Instance.SendRequest(endpoint, new ShipUpdateRequest(), use, showLoader: true));
}
