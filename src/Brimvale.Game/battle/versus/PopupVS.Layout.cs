/*
 * Lays out the window before a fight as two pages that share a switch bar and a row of buttons.
 * MainScreen holds the opponent, the player and the chosen army, and ArmyInfo holds that army's
 * team abilities. ShowMain turns from one to the other, and the rest of the class fills the views
 * that are assigned here.
 */
using Brimvale_Main.Scripts.GUI;
using Vantrel.Brimvale_Main.Scripts.GUI;

public sealed partial class PopupVS
{
    private Button opponentButton = null!;
    private Node previewHint = null!;
    /// <summary>
    /// ShowArmy refills this on each choice of an army, even while its page is hidden, so turning
    /// to the page needs no loading.
    /// </summary>
    private Column combos = null!;

    /// <summary>
    /// The switch bar and the retreat button lie outside MainScreen, so ShowMain has to toggle them
    /// separately. The edit button has no action until an army is chosen, because its action
    /// depends on the index of that army. Closing the window counts as retreating: both run
    /// OnGiveUp.
    /// </summary>
    protected override Node Layout() =>
        Kit.Window("Battle", OnGiveUp,
            Kit.Column(
                Kit.Column(
                    Opponent(),
                    Kit.Row(Kit.Divider().Grow(), Kit.Picture("Battle/versus").Size(190), Kit.Divider().Grow()),
                    Kit.Row(
                        Kit.Slot(170, new Image().Clipped(18).As(out PlayerAvatar)),
                        Kit.Column(14,
                            Kit.Heading().Left().As(out PlayerName),
                            Kit.Row(ArmyParts.Figure("sword", out PlayerAttack), ArmyParts.Figure("heart", out PlayerLife))).Grow(),
                        Kit.Knob("info", SwitchToInfo, 120),
                        Kit.Knob("quill", null, 120).As(out editArmyButton)),
                    new EditArmy(preview: true).As(out editArmy)).As(out MainScreen),
                Kit.Column(
                    Kit.Row(Kit.Knob("back", SwitchToMain, 120), Kit.Heading("Team abilities").Left().Grow()),
                    Kit.Scroll(Kit.Column().As(out combos), empty: "This army has no team abilities", emptyIcon: "people").Grow()).Grow().Hidden().As(out ArmyInfo),
                new SwitchBar().As(out playerArmiesSwitchBar),
                Kit.Row(
                    Kit.Button("Retreat", OnGiveUp, Tone.Blue).As(out giveUpButton),
                    Kit.Button("Fight", null, Tone.Ember).Hidden().As(out fightButton)).Centered().Margin(0, 16, 0, 0)));

    /// <summary>
    /// The picture takes no taps and hides its search badge until OnOpponentTapped supplies an
    /// action and turns both on together.
    /// </summary>
    private Box Opponent() => Kit.Well(Kit.Row(40,
        Kit.Tappable(null,
                new Image { Fit = ImageFit.Cover }.Margin(8).Clipped(30).As(out OpponentAvatar),
                new Box(Theme.Rim(Tone.Red, 34, 12)),
                new Box(Theme.Knob, Kit.Icon("search", 60)).Size(96).On(Anchor.BottomRight, -30, -30).Hidden().As(out previewHint))
            .Size(400, 520).With(button => button.Interactable = false).As(out opponentButton),
        Kit.Column(
            Kit.Title().Wrapping().Tinted(Theme.Gold).Height(200).As(out OpponentName),
            ArmyParts.Figure("sword", out OpponentAttack).Margin(110, 0),
            ArmyParts.Figure("heart", out OpponentLife).Margin(110, 0)).Grow()));
}
