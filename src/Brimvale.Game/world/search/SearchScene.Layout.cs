public sealed partial class SearchScene
{
    private Label cost = null!;
    private Image compass = null!;
    private ParticleEmitter sparks = null!;
    /// <summary>
    /// Stays null until Enliven has found a figure for the player, and for the whole visit if there
    /// is none; Step allows for that.
    /// </summary>
    private Wanderer? wanderer;

    /// <summary>
    /// Tinted black so that the place starts dark; ShowBackground fades the tint to white once the
    /// picture has loaded.
    /// </summary>
    protected override Node WorldLayout() => Kit.Stack(Kit.Background().Tinted(SKColors.Black).As(out Background));

    /// <summary>
    /// Offer starts hidden and is wired in OnStart. The sparks do not play when shown, since
    /// ThrowRewards sets them off, and RewardStartPosition is an empty node that the thrown rewards
    /// hang from.
    /// </summary>
    protected override Node Layout() => Kit.Stack(
        Kit.Column(18,
            new Box(Theme.Plate, Kit.Label("", Theme.HeadingSize).As(out LocName)).Padding(56, 14).Hug(),
            IndicatingBar.Gauge(Tone.Green, 70).WithIcon("map").Margin(40, 0, 0, 0).As(out ProgressBar),
            Kit.Row(20).Centered().As(out cardsBar)).Width(940).Pin(Anchor.Top, 0, PlayerHeader.StripHeight + 30),
        Kit.Knob("gift", "Offer").Hidden().Pin(Anchor.TopLeft, 8, PlayerHeader.StripHeight + 28).As(out OfferButton),
        new BossesButton().Pin(Anchor.TopRight, -8, PlayerHeader.StripHeight + 28).As(out BossesButton),
        new ParticleEmitter(Particles.Burst with { Burst = 26, Direction = new(-70, 70) }) { PlaysWhenShown = false }.Size(80).At(720, 1620).As(out sparks),
        new Node().At(720, 1160).As(out RewardStartPosition),
        RoadButtons.Bar(
            Kit.Knob("home", "City", OnHomeButtonClick),
            Kit.Knob("back", "Back", OnBackButtonClick),
            Kit.Knob("bag", "Inventory", OnInventoryClick),
            RoadButtons.BlessKnob(AddBlessButtonOnClick, out BlessedTimerUI)),
        new Button(OnSearchButtonClick,
                StepHighlight.Glow<ForwardStepHighlight>(720),
                Kit.Picture("UI/world/compass"),
                Kit.Picture("UI/world/needle").As(out compass),
                new Box(Theme.Button(Tone.Green), Kit.Label("Search", 56).Tinted(Theme.White)).Padding(24, 0).Size(380, 116).On(Anchor.Bottom, 0, 10),
                Kit.Pill(Kit.Icon("bolt", 56), Kit.Label().As(out cost)).On(Anchor.TopRight, -10, 50))
            .Size(380).Pin(Anchor.Bottom, 0, -130).As(out searchButton),
        new PlayerHeader());

    /// <summary>Brings the place to life with its region's weather and the hero.</summary>
    private void Enliven(GraphicCollection graphics)
    {
        // Needs the region picked by ChooseLocation. A region without a map prefab or map data
        // gets the weather of an empty MapTemplate.
        var map = graphics.GetWorldMapPrefab(world.GraphicPartName)?.Data<MapTemplate>() ?? new MapTemplate();
        // The weather goes beside the background, not into it, so it holds still while Bounce
        // moves and scales the picture.
        Background.Parent!.Add(new ParticleEmitter(map.WeatherLook()).Fill());
        if (graphics.GetTripHeroPrefab(Wanderer.FigureOf(Player.instance))?.NewFigure() is { } hero)
        {
            wanderer = new Wanderer(hero);
            // As a child of the background, the hero moves and grows with it during a stride. The
            // holder of size 0 serves as a fixed point, and its fade takes as long as that of the
            // picture.
            Background.Add(Kit.Stack(wanderer).Size(0).On(Anchor.Center, 0, 240).Faded(0)).FadeTo(1, 0.7f);
        }
    }

    /// <summary>One stride into the picture and back, while the needle looks for the way.</summary>
    private Sequence Bounce() => Sequence()
        .Append(Background.JumpTo(default, 0.8f, power: -50))
        .Join(Background.ScaleTo(1.3f, 0.4f))
        .Join(compass.RotateTo(compass.Rotation + Stage.Random.Next(540, 900), 1.3f).Eased(Ease.OutBack))
        .Insert(1, Background.ScaleTo(1, 0.2f))
        .Insert(1.2f, Background.MoveTo(default, 0.2f));

    /// <summary>Fans the rewards out over a half circle, from right to left.</summary>
    private void ThrowRewards(List<ResourceData> rewards)
    {
        foreach (var (i, reward) in rewards.Index())
        {
            var icon = RewardStartPosition.Add(new JumpReward().On(Anchor.Center, 0, 400).Scaled(0.5f));
            icon.PopulateWithInfo(Amounts.Plain(reward.Amount.baseValue), reward.Type);
            // Divides the half circle into one part more than there are rewards, so none lands on
            // either end. Three rewards get 45, 90 and 135 degrees, at about (354, -283), (0,
            // -400) and (-354, -283); a single one goes straight up.
            var (sin, cos) = MathF.SinCos(MathF.PI / (rewards.Count + 1) * (i + 1));
            // The jump takes 0.5 seconds and the growth beside it 1 second, so the fade runs from
            // 1 to 1.7 seconds. The faded icon stays a child until Handle clears the node at the
            // next answer.
            icon.Sequence()
                .Append(icon.JumpTo(new Vector2(500 * cos, -400 * sin), 0.5f, power: 260))
                .Join(icon.ScaleTo(1.5f, 1))
                .Append(icon.FadeTo(0, 0.7f).Eased(Ease.InQuad));
        }

        // A step that brings nothing to throw sets off no sparks.
        if (rewards.Count > 0)
        {
            sparks.Play();
        }
    }
}
