/*
 * Runs single visual effects and scene helpers on a bare engine stage, without a server or a
 * logged-in player. Each test shows a node, attaches the behaviour to it, lets a set number of
 * seconds pass and then reads the node's state or the drawn pixels. The chosen times fall just
 * before and just after a change, so altering a duration in an effect means altering the waits
 * here.
 */
using Brimvale.Tests.Engine;

namespace Brimvale.Tests.Ui;

public sealed class EffectTests : EngineTest
{
    [Fact]
    public void A_drag_on_the_world_looks_around_and_the_view_returns_to_the_hero()
    {
        var scene = Show(new Field());
        var hero = scene.Camera.World.Add(new VirtualCamera { Priority = CameraManager.HeroPriority }.At(500, 500));
        var free = scene.Camera.World.Add(new VirtualCamera().At(0, 0));
        var manager = scene.Attach(new CameraManager { HeroCamera = hero, FreeLookCamera = free });
        scene.Canvas.Add(new Button().Size(400).Pin(Anchor.TopLeft));
        // The swipe starts inside the 400-unit button in the corner, so it belongs to the button
        // and must not free the camera.
        Swipe(new(100, 100), new(200, 200));
        Assert.False(manager.FreeLook);

        // The second round shows that the camera can be freed again after it has gone home, and
        // that its wait starts anew: still away at 4.8 seconds, back by 6.8.
        for (var round = 0; round < 2; round++)
        {
            Swipe(new(700, 1000), new(800, 950));
            Seconds(4.8);
            Assert.Equal(0, Vector2.Distance(new Vector2(400, 600), scene.Camera.Focus), 0.1);
            Seconds(2);
            Assert.Equal(0, Vector2.Distance(new Vector2(500, 500), scene.Camera.Focus), 0.1);
        }
    }

    [Fact]
    public void Wisps_return_a_while_after_the_last_touch()
    {
        var wisps = Show(new ParticleEmitter(Particles.Sparkle));
        wisps.Attach(new VispsClick { Visps = wisps, UnhideTime = 2 });
        // The second touch comes 1.5 seconds after the first, so at 3 seconds the wisps are still
        // hidden only if each touch restarts the wait of 2. They are back 2.1 seconds after the
        // last touch.
        for (var touch = 0; touch < 2; touch++)
        {
            Tap(wisps);
            Seconds(1.5);
            Assert.Equal(0, wisps.Rate);
        }

        Seconds(0.6);
        Assert.Equal(3, wisps.Rate);
    }

    [Fact]
    public void The_fifth_touch_burns_a_boss_away_in_time_and_a_refresh_brings_it_back()
    {
        var burn = new BurnMaterial { PS_Embers = Show(new ParticleEmitter(new()) { PlaysWhenShown = false }), Duration = 1 };
        var boss = Show(new Box(new BoxStyle(SKColors.White)).With(burn).With(new OdinBurn()));
        Frames();
        for (var touch = 0; touch < 5; touch++)
        {
            // Checked before each tap, so four touches must leave the embers quiet.
            Assert.False(burn.PS_Embers.IsEmitting);
            Tap(boss);
        }

        // Slightly longer than the burn's duration of 1 second, so the boss must be wholly gone
        // and only black remain.
        Seconds(1.1, rate: 30);
        using var burnt = Picture();
        Assert.All(burnt.Pixels.Distinct(), pixel => Assert.Equal(SKColors.Black, pixel));

        burn.BossFatality();
        Seconds(0.5);
        // Comes halfway through a burn. The full second that follows would let that burn finish if
        // the refresh had not ended it.
        burn.BossRefresh();
        Seconds(1);
        using var whole = Picture();
        Assert.All(whole.Pixels.Distinct(), pixel => Assert.Equal(SKColors.White, pixel));
    }

    [Fact]
    public void An_ability_icon_swells_and_gets_its_own_look_back()
    {
        var icon = Show(new Node().Scaled(0.5f));
        var effect = icon.Attach(new AbilEffect { Icon = icon, PS = Show(new ParticleEmitter(new())), mat = new Material(), speed = 1 });
        Frames();
        effect.EffectActivate();
        Seconds(1);
        Assert.Equal(0.8f, icon.Scale.X, 0.01);
        Assert.Same(effect.mat, icon.Material);
        // By 2.6 seconds the swelling has run back: the scale is 0.5 again, not 1, and the
        // borrowed material is gone.
        Seconds(1.6);
        Assert.Equal((0.5f, null), (icon.Scale.X, icon.Material));
    }

    [Theory]
    [InlineData(30, 5)]
    [InlineData(24, 0)]
    public void The_guard_spares_the_start_and_then_lowers_the_quality_of_a_slow_game(int rate, int quality)
    {
        var guard = Show(new FPSdisplay { AutoQuality = true, ShowDisplay = true, MinimumFps = 25 });
        // At 2.9 seconds even the game running at 24 frames, below the minimum of 25, must keep
        // quality 5. Only the further 8 seconds bring it down to 0.
        Seconds(2.9, rate);
        Assert.Equal(($"Avg: {rate}", $"FPS: {rate}", "Quality: 5"), (guard.Avg.Text, guard.Fps.Text, guard.Qual.Text));
        Seconds(8, rate);
        Assert.Equal(quality, Stage.QualityLevel);

        guard.SetQuality(7);
        Assert.Equal(4, Stage.QualityLevel);
        guard.Destroy();
        Frames();
        Assert.Equal(3, Stage.QualityLevel);
    }

    private sealed class Field : Scene;
}
