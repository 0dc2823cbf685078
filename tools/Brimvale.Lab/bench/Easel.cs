using Brimvale.PracticeServer;

namespace Brimvale.Lab;

/// <summary>What a frame cost, in milliseconds.</summary>
internal readonly record struct FrameCost(double Step, double Whole);

/// <summary>A surface of 720 x 1280 in memory, on which frames are drawn and timed.</summary>
internal sealed class Easel : IDisposable
{
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(720, 1280));

    // The game's pixels hold its last frame, over which the next draws only its damage; a reference frame is drawn beside them.
    private readonly SKSurface beside = SKSurface.Create(new SKImageInfo(720, 1280));

    /// <summary>A canvas of the same size as the game's, for a reference frame.</summary>
    public SKCanvas Canvas => beside.Canvas;

    /// <summary>What the game draws on, its pixels in memory as the window's are.</summary>
    public SKSurface Surface => surface;

    /// <summary>A veteran in the city, with the pictures parsed ahead as they are in the window.</summary>
    public static Driver StartGame(Action<Character>? arrange = null) =>
        Driver.Start(Account.Veteran, arrange, beforeLaunch: game => game.PreparesPictures = true);

    /// <summary>Plays a frame and draws it.</summary>
    public FrameCost Play(Driver game, float seconds = Driver.FrameSeconds)
    {
        var start = FrameClock.Now;
        game.Stage.Step(seconds);
        var stepped = FrameClock.Now;
        game.Draw(surface);
        return new FrameCost(stepped - start, FrameClock.Now - start);
    }

    public void Dispose()
    {
        surface.Dispose();
        beside.Dispose();
    }
}
