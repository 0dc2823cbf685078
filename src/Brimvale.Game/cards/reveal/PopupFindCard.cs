/// <summary>The reveal of a new card: it spins up out of the dark to a salute. A tap anywhere closes it.</summary>
[Template("_Popups/PopupFindCard")]
public sealed class PopupFindCard : Popup
{
    /// <summary>The seconds that the card takes to grow.</summary>
    public const float Duration = 0.9f;

    public Button button = null!;
    public Label text = null!;
    public CardRuntime? card;

    /// <summary>The card on show, once there is one.</summary>
    public CardView? CardGO;

    private Node place = null!, light = null!, finalSalute = null!;

    /// <summary>The golden light behind a card that is being celebrated.</summary>
    public static Node Radiance() =>
        Kit.Stack([.. new[] { Kit.Rays(2400), Kit.Halo(2400) }.Select(light => light.Tinted(Theme.Gold).With(it => it.Additive = true))]);

    public void LoadCardInfo(CardRuntime card)
    {
        var view = CardGO = place.Add(new CardView(card) { Turn = -540 }.Scaled(0.01f));
        Sequence()
            .Append(view.ScaleTo(1, Duration).Eased(Ease.OutBack))
            .Join(view.TurnTo(0, Duration).Eased(Ease.OutCubic))
            .Join(light.ScaleTo(1, Duration))
            .Then(() =>
            {
                finalSalute.Active = view.SalutesList[3].Active = true;
                view.RareStarsList[0].Active = card.namedStats.ValueOf("Rarity") > 4;
            });
    }

    protected override Node Layout() =>
        Kit.Tappable(Close,
            new Box(Theme.Backdrop),
            new Box(Theme.Backdrop),
            Radiance().Scaled(0).As(out light),
            new ParticleEmitter(Particles.Embers with { Rate = 30 }).Hidden().As(out finalSalute),
            Kit.Ribbon("New card!").TextAs(out text).On(Anchor.Center, 0, -860),
            new Node().Size(870, 1218).On(Anchor.Center).As(out place),
            Kit.Caption("Tap to continue").Width(1200).On(Anchor.Center, 0, 900)).With(it => it.ShowsTouch = false).As(out button);
}
