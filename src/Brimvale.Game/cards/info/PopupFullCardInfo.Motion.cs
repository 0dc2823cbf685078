// How the card floats, and how it marks a new level or tier. Every tween of the card ends with its view.
public sealed partial class PopupFullCardInfo
{
    private const int FloatRange = 70;

    private void StartFloating(CardView view)
    {
        // One round lasts 3 + 3 + 1.5 = 7.5 seconds and ends at zero, so the loop starts over
        // without a jump.
        view.Sequence()
            .Append(view.TurnTo(-6, 3).Eased(Ease.InOutSine)).Join(view.RotateTo(-1, 3).Eased(Ease.InOutSine))
            .Append(view.TurnTo(6, 3).Eased(Ease.InOutSine)).Join(view.RotateTo(1, 3).Eased(Ease.InOutSine))
            .Append(view.TurnTo(0, 1.5f).Eased(Ease.InOutSine)).Join(view.RotateTo(0, 1.5f).Eased(Ease.InOutSine))
            .Loop();
        // The rise is a loop of its own beside the turning. Halving the random number keeps its
        // end within 35 units of the middle, up or down.
        view.MoveYTo(Stage.Random.Next(-FloatRange, FloatRange) / 2f, 3).Eased(Ease.InOutSine).Loop(yoyo: true);
    }

    private void CelebrateLevel()
    {
        // Finishes a punch that is still running, so that quick upgrades don't start the next one
        // from a half-swollen scale.
        CardPosition.KillTweens(complete: true);
        CardPosition.PunchScale(0.12f, 0.45f);
    }

    /// <summary>The window darkens, and the card spins up to fill it, flashes, and sinks back as the next tier.</summary>
    private void CelebrateEvolution()
    {
        var view = cardView!;
        // The floating tweens would fight this sequence over turn and position, so they stop here
        // and StartFloating begins them anew at the end.
        view.KillTweens();
        (curtain.Active, curtain.Alpha, banner.Scale, view.Turn) = (true, 0, Vector2.Zero, -720);
        view.SetParent(spotlight, keepWorldPlacement: true);
        // Read after SetParent, because the later MoveTo(rest) works within the spotlight and not
        // within CardPosition.
        var rest = view.Position;
        view.Sequence()
            .Append(curtain.FadeTo(1, 0.25f))
            .Join(view.TurnTo(0, 1.1f).Eased(Ease.OutCubic))
            .Join(view.FlyTo(curtain.WorldPosition, 1.1f))
            .Join(view.ScaleTo(1.6f, 1.1f).Eased(Ease.OutBack))
            .Then(() =>
            {
                // Runs when the 1.1-second flight is over. SalutesList needs at least four entries
                // and RareStarsList at least one.
                view.SalutesList[3].Active = view.RareStarsList[0].Active = true;
                flash.Alpha = 0.8f;
                sound.PlayOneShot(AudioClip.Load(Stage.Resources, "Sounds/magic"), Player.config.EffectsSoundsLevel);
            })
            .Append(flash.FadeTo(0, 0.5f))
            .Join(banner.ScaleTo(1, 0.4f).Eased(Ease.OutBack))
            .Join(view.EvolutionSprite.PunchScale(1.2f, 0.9f))
            .Interval(0.9f)
            .Append(curtain.FadeTo(0, 0.4f))
            .Join(view.MoveTo(rest, 0.4f))
            .Join(view.ScaleTo(1, 0.4f))
            .Then(() =>
            {
                curtain.Active = false;
                // The card goes back to CardPosition, whose children LoadCardInfo replaces when it
                // shows another card.
                view.SetParent(CardPosition);
                (view.Floating, view.Position) = (false, Vector2.Zero);
                StartFloating(view);
            });
    }
}
