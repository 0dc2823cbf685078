/// <summary>The home of the player's cards: armies, reserve, shards and disenchanting on four tabs, and the stash behind a button.</summary>
[Template("BarracksScene")]
public sealed partial class BarracksScene : BaseScene
{
    private const float FarthestDistance = 9.57f, UnitsPerMetre = 100;

    /// <summary>Set by a tutorial before the scene starts; the tutorial then shows the tab bar itself.</summary>
    public bool tutorMode;

    public BarracksScene() => SceneMusic = AudioClip.Load(Stage.Resources, "Music/city");

    /// <summary>Where the camera stands, in metres, for a screen of that width to height.</summary>
    public static Vector3 CameraPlace(float aspect) =>
        aspect < 1.5f ? new(-0.2f, 0, -FarthestDistance) : new(aspect < 1.8f ? -0.1f : 0.1f, 0, -8.67f);

    /// <summary>Looks up the art of the player's cards, one picture to a frame, so that it is at hand.</summary>
    public Routine LoadCards()
    {
        foreach (var name in CardGraphics())
        {
            GameController.graphics.GetCardImageUI(name);
            yield return Wait.Frame;
        }

        yield return Wait.Frame;
    }

    public void UpdateBadges()
    {
        var player = Player.instance;
        reserveTab.bowerWithCounter.UpdateBower(player.cardsInReserv.Count(card => card.isReadyToEvolve));
        shardsTab.bowerWithCounter.UpdateBower(player.Shards.Count(shard => shard.isReady));
        disenchantTab.bowerWithCounter.UpdateBower(player.cardsInStash.Count);
    }

    /// <summary>Shows the stash in place of the tabs, or the tabs again. A page fills itself anew as it comes back.</summary>
    public void ShowStash(bool show)
    {
        (TabsBar.Active, Stash.Active, stashButton.Active) = (!show, show, !show);
        UpdateBadges();
    }

    protected override void OnStart()
    {
        var place = CameraPlace(Stage.CanvasSize.X / Stage.CanvasSize.Y);
        Camera.Zoom = FarthestDistance / -place.Z;
        Camera.Focus = Stage.CanvasSize / 2 + new Vector2(place.X * UnitsPerMetre, 0);

        var loader = GameController.Instance.ShowLoader();
        UpdateBadges();
        Player.instance.ArmiesChanged.Add(this, UpdateBadges);

        var graphics = GameController.graphics;
        var bundles = CardGraphics().Select(name => graphics.cardsImagesBundle + name).Where(name => graphics.Bundle(name) == null);
        graphics.UpdateBundles(bundles, _ =>
        {
            loader.Destroy();
            if (!IsDestroyed)
            {
                TabsBar.Active |= !tutorMode && !Stash.Active;
                UpdateBadges();
            }
        });
    }

    protected override void OnDestroy() => tutorMode = false;

    private static List<string> CardGraphics() => [.. Player.instance.cardsInReserv.Select(card => card.GraphicPartName).Distinct()];
}
