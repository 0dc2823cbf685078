/// <summary>What the scenes of both battle players have: a field, the speed and skip buttons, and the offer that consoles a loser.</summary>
public abstract class BattleStage : BaseScene
{
    private const int SkipLevel = 20;

    public Button SkipButton = null!, SpeedButton = null!;
    public Label SpeedButtonText = null!;

    /// <summary>The picture behind a fight without a boss.</summary>
    public Image Background = null!;

    /// <summary>The parents of a boss's terrain and of its figure.</summary>
    public Node LocationPrefabPlace = null!, BossPlace = null!;

    /// <summary>The consolation offer, once the offer service has answered.</summary>
    public RuntimeOfferLot? booster;

    protected BattleStage() => SceneMusic = AudioClip.Load(Stage.Resources, "Music/battle");

    protected static BattleStarter.CurrentBattleData Current => GameController.Instance.BattleStarter.CurrentBattle;

    /// <summary>Steps to the next speed.</summary>
    public abstract void OnSpeedButtonClick();

    protected override Node WorldLayout() => Kit.Stack(
        Kit.Background("_graph/Backs/503").As(out Background),
        new Node().As(out LocationPrefabPlace),
        new Node().Size(BossSquad.Side).On(Anchor.Top, 0, BossSquad.MiddleY).As(out BossPlace),
        new ParticleEmitter(Particles.Embers with { Rate = 9, Size = new(12, 30) }).Fill());

    /// <summary>The strip along the bottom, with room for something in its middle.</summary>
    protected Node Controls(Node? middle) => Kit.Stack(
        middle,
        Kit.SmallButton("", OnSpeedButtonClick, Tone.Blue).TextAs(out SpeedButtonText).Pin(Anchor.Left, 40).As(out SpeedButton),
        Kit.SmallButton("Skip", null, Tone.Ember).Width(330).Pin(Anchor.Right, -40).Hidden().As(out SkipButton))
        .Height(190).Aligned(y: Align.End);

    protected void OfferSkip(Action skip)
    {
        SkipButton.Clicked.Set(skip);
        SkipButton.Active = Player.instance.Level >= SkipLevel;
    }

    /// <summary>Asks for an offer after a lost fight, unless it was against a wandering boss.</summary>
    protected void AskForBooster(BattleData record)
    {
        if (!record.IsWin && Current.BattleType != BattleStarter.BattleType.STRANGER)
        {
            GameController.Instance.tuner.AskOffer("looseBooster", lot => booster = lot);
        }
    }

    /// <summary>Shows the terrain of a boss in place of the background, if there is one.</summary>
    protected bool ShowTerrain(string bossGraphic)
    {
        if (GameController.graphics.GetBackTerrain(bossGraphic + "_map")?.NewFigure() is not { } terrain)
        {
            return false;
        }

        LocationPrefabPlace.SetChildren([terrain]);
        Background.Active = false;
        return true;
    }
}
