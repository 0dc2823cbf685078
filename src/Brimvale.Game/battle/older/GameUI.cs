/// <summary>The status panel of a card duel: both sides' names and counts, and the countdown of a turn. No fight shows it.</summary>
public sealed class GameUI : View
{
    /// <summary>
    /// As fills these while Layout builds the panel, so the setters below need the layout to exist.
    /// </summary>
    public Side playerSide = null!, opponentSide = null!;
    public Label opponentManaText = null!, endTurnTimeText = null!;

    /// <summary>The countdown's plate with its title and time.</summary>
    public Node endTurnSprite = null!;

    /// <summary>
    /// Kept so that a countdown can be stopped; it is null until the first start.
    /// </summary>
    private Coroutine? countdown;

    /// <summary>
    /// The two sides are marked independently: marking one doesn't clear the other, so a change of
    /// turn takes two calls.
    /// </summary>
    public void SetPlayerActive(bool active) => playerSide.SetActive(active);

    public void SetOpponentActive(bool active) => opponentSide.SetActive(active);

    public void SetPlayerName(string text) => playerSide.Name.Text = text;

    public void SetOpponentName(string text) => opponentSide.Name.Text = text;

    public void SetPlayerHealth(int health) => playerSide.Health.Text = Amounts.Plain(health);

    public void SetOpponentHealth(int health) => opponentSide.Health.Text = Amounts.Plain(health);

    public void SetPlayerDeckCards(int cards) => playerSide.Deck.Text = Amounts.Plain(cards);

    public void SetPlayerHandCards(int cards) => playerSide.Hand.Text = Amounts.Plain(cards);

    public void SetPlayerGraveyardCards(int cards) => playerSide.Graveyard.Text = Amounts.Plain(cards);

    public void SetOpponentDeckCards(int cards) => opponentSide.Deck.Text = Amounts.Plain(cards);

    public void SetOpponentHandCards(int cards) => opponentSide.Hand.Text = Amounts.Plain(cards);

    public void SetOpponentGraveyardCards(int cards) => opponentSide.Graveyard.Text = Amounts.Plain(cards);

    /// <summary>
    /// The ten is fixed text and the number isn't limited to it, so 7 reads as "7/10".
    /// </summary>
    public void SetOpponentMana(int mana) => opponentManaText.Text = Amounts.Plain(mana) + "/10";

    public void StartTurnCountdown(int time)
    {
        // The old countdown stops first, or two routines would write to the same label. The plate
        // is laid out fully faded, which is why it has to fade in.
        StopCountdown();
        endTurnSprite.FadeTo(1, 0.3f);
        countdown = StartRoutine(CountDown(time));
    }

    /// <summary>
    /// This only halts the ticking and leaves the plate with its last number. HideTurnCountdown
    /// only fades the plate while the routine runs on, so closing a running countdown takes both.
    /// </summary>
    public void StopCountdown() => countdown?.Stop();

    public void HideTurnCountdown() => endTurnSprite.FadeTo(0, 0.2f);

    protected override Node Layout() => Kit.Column(
        Kit.Row(new Side().Grow().As(out opponentSide), Kit.Pill(Kit.Icon("drop"), Kit.Label().As(out opponentManaText))),
        Kit.Pill(Kit.Label("End turn"), Kit.Heading().As(out endTurnTimeText)).Hug().Faded(0).As(out endTurnSprite),
        new Side().As(out playerSide)).Spread();

    private Routine CountDown(int time)
    {
        // A time of 3 shows 3, 2, 1 and 0 for a second each, so the routine lasts four seconds. A
        // negative time shows nothing. The end of the loop leaves the plate visible.
        for (var left = time; left >= 0; left--)
        {
            endTurnTimeText.Text = Amounts.Plain(left);
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>One duellist's strip.</summary>
    public sealed class Side : View
    {
        public Label Name = null!, Health = null!, Deck = null!, Hand = null!, Graveyard = null!;
        public Box Background = null!;
        public Node AvatarMark = null!;

        /// <summary>
        /// The panel's style and the mark around the avatar change together; the mark is hidden
        /// until the first call with true.
        /// </summary>
        public void SetActive(bool active) => (Background.Style, AvatarMark.Active) = (active ? Theme.MarkedPanel : Theme.Panel, active);

        protected override Node Layout() => Kit.Panel(Kit.Row(
            Kit.Stack(Kit.Stack(Kit.Halo(220), new Box(Theme.Rim(Tone.Gold))).Hidden().As(out AvatarMark), Kit.Icon("people", 110)),
            Kit.Heading().Left().Grow().As(out Name),
            Count("heart", out Health), Count("cards", out Deck), Count("scroll", out Hand), Count("skull", out Graveyard))).As(out Background);

        /// <summary>
        /// The label goes back through the out parameter straight into a field of the side, so each
        /// icon stands beside the number it belongs to.
        /// </summary>
        private static Box Count(string icon, out Label text) => Kit.Pill(Kit.Icon(icon, 52), Kit.Label().As(out text));
    }
}
