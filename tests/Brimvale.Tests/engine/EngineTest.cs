namespace Brimvale.Tests.Engine;

/// <summary>An empty stage, a list of what happened on it, and a finger. A fault that a test did not expect fails it.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly Stage stage = new();

    protected EngineTest() => stage.LogSink = entry => Faults.AddRange(entry.Exception == null ? [] : [entry.Exception]);

    protected Stage Stage
    {
        get
        {
            stage.MakeCurrent();
            return stage;
        }
    }

    protected List<Exception> Faults { get; } = [];

    private List<string> Happened { get; } = [];

    public void Dispose()
    {
        stage.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Faults);
    }

    protected T Show<T>(T node) where T : Node => Stage.Persistent.Add(node);

    protected void Note(string what) => Happened.Add(what);

    protected Action Noting(string what) => () => Note(what);

    /// <summary>Checks what was noted since the last check.</summary>
    protected void Expect(string happened)
    {
        Assert.Equal(happened, string.Join(' ', Happened));
        Happened.Clear();
    }

    protected void Frames(int count = 1, int rate = 60)
    {
        for (var i = 0; i < count; i++)
        {
            stage.Step(1f / rate);
        }
    }

    protected void Seconds(double seconds, int rate = 60) => Frames((int)Math.Round(seconds * rate), rate);

    protected void Tap(Node node) => Swipe(node.ToWorld(node.Size / 2));

    /// <summary>Presses on the first point, moves through the others a frame apart, and lets go on the last.</summary>
    protected void Swipe(params Vector2[] points)
    {
        stage.Input.PostPress(points[0]);
        foreach (var point in points)
        {
            stage.Input.PostMove(point);
            Frames();
        }

        stage.Input.PostRelease(points[^1]);
        Frames();
    }

    /// <summary>The canvas drawn onto black, by default at a quarter of its size.</summary>
    protected SKBitmap Picture(float scale = 0.25f)
    {
        var bitmap = new SKBitmap((int)(1440 * scale), (int)(2560 * scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        canvas.Scale(scale);
        stage.Draw(canvas, scale);
        return bitmap;
    }
}
