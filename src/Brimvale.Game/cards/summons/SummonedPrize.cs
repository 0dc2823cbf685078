/// <summary>One reward of a summon. A card arrives face down and is turned over; the rarer it is, the longer it makes the player wait.</summary>
public sealed class SummonedPrize : UI_ResourceIcon
{
    private const float ArrivalSeconds = 0.9f, WidestRays = 2000;

    private readonly CardView? cardView;
    private readonly Node light;

    public SummonedPrize(ResourceRuntime reward, float width) : base(width * 0.9f, named: true)
    {
        PopulateWithInfo(reward, openInfoOnClick: reward.cardType == null);
        ShowBackground(false);
        this.Hug().Width(width).Faded(0).Scaled(1.4f);

        // Rays this large cost most of a frame to turn without a GPU, so they stand still and breathe.
        var rays = Kit.Picture("UI/rays").PassThrough().With(it => it.FadeTo(0.6f, 1.1f).Eased(Ease.InOutSine).Loop(yoyo: true));
        light = Add(Kit.Stack(rays).Size(Math.Min(width * 2.8f, WidestRays)).On(Anchor.Center).Faded(0));
        light.SiblingIndex = 0;
        if (reward.cardType is { } type)
        {
            indicator.Active = false;
            cardView = Add(new CardView(new CardRuntime(type, 1)) { Turn = 180 }.Width(width));
            cardView.SetBasePreview(true);
            cardView.Add(Kit.Badge("x" + Amounts.Plain(reward.Amount)).On(Anchor.BottomRight, -10, -10).Hidden(reward.Amount < 2));
        }
    }

    private int Rarity => resource.cardType?.Rarity ?? 1;

    /// <summary>Rises from a point of the canvas to its place.</summary>
    public void Arrive(Vector2 from)
    {
        WorldPosition = from;
        var show = Sequence()
            .Append(this.FadeTo(1, ArrivalSeconds))
            .Join(this.JumpTo(default, ArrivalSeconds * 0.7f, power: 260))
            .Join(this.ScaleTo(1, ArrivalSeconds * 0.7f));
        if (cardView != null)
        {
            if (Rarity >= 4)
            {
                show.Append(cardView.ShakeRotation(5, 0.3f * (Rarity - 2), 4 * Rarity));
            }

            show.Append(cardView.TurnTo(0, 0.4f));
        }

        show.Then(Celebrate)
            .Append(this.PunchPosition(new Vector2(0, -70), 0.45f, vibrations: 3, elasticity: 0.4f))
            .Join(light.FadeTo(Math.Min(1, 0.15f + 0.17f * Rarity), 0.5f));
    }

    private void Celebrate()
    {
        Attach(new AudioSource()).PlayOneShot(AudioClip.Load(Stage.Resources, "Sounds/magic"), Player.config.EffectsSoundsLevel);
        Add(new ParticleEmitter(Particles.Burst with { Burst = 16 * Rarity }) { DestroysWhenDone = true }.Size(200).On(Anchor.Center));
        if (cardView != null)
        {
            cardView.AurasList[0].Active = Rarity >= 3;
            cardView.RareStarsList[0].Active = Rarity >= 4;
            cardView.SalutesList[Math.Clamp(Rarity - 3, 0, cardView.SalutesList.Count - 1)].Active = true;
        }
    }
}
