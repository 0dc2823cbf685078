/*
 * Plays small figures written as JSON and checks their events, poses and loading. Show makes the
 * stage current, loads a figure from the in-memory pack and writes its events and finished clips
 * into the one list heard, so their order can be compared. Run then moves time on in steps of a
 * sixteenth of a second, which binary fractions hold exactly.
 */
namespace Brimvale.Tests.Figures;

public sealed class FigureTests : IDisposable
{
    private static readonly Dictionary<string, string> Files = new()
    {
        ["doll.figure.json"] = """
            { "size": [100, 100], "origin": [50, 100],
              "layers": [{ "name": "hand", "parent": "arm", "at": [10, 0] }, { "name": "arm", "at": [0, -50] }],
              "clips": {
                "idle": { "length": 1, "end": "loop", "ease": "linear", "tracks": { "arm.x": [0, 10], "tail.x": [5] }, "events": { "breath": 0 } },
                "wave": { "length": 1, "tracks": { "arm.rotation": [0, 90] }, "events": { "done": 1, "half": 0.5 } },
                "death": { "length": 1, "end": "final", "tracks": { "arm.rotation": [0, 90] } } } }
            """,
        ["twin.figure.json"] = """{ "like": "doll", "clips": { "bow": { "length": 1 } } }""",
        ["ring.figure.json"] = """{ "like": "ring" }""",
        ["empty.figure.json"] = "{}",
    };

    private readonly Stage stage = new();
    private readonly AssetPack pack = new("test", Files.Keys, name => Files[name]);
    private readonly List<string> heard = [];

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// At speed 2 a frame moves the clip by 0.125. Six frames reach 0.75, past "half" only;
    /// eighteen reach 2.25, so wave ends at 1 and idle breathes at its start and again when it
    /// loops. The unknown trigger leaves wave playing.
    /// </summary>
    [Fact]
    public void A_clip_raises_its_events_once_in_order_and_returns_to_idle()
    {
        var doll = Show("doll");
        doll.Speed = 2;
        doll.Trigger("wave");
        doll.Trigger("unknown");
        Run(0.375f);
        Assert.Equal(["half"], heard);

        Run(0.75f);
        Assert.Equal(["half", "done", "end of wave", "breath", "breath"], heard);
        Assert.Equal("idle", doll.Clip);
    }

    /// <summary>
    /// The arm joint sits at (50, 50). Turned by 90 degrees, the hand's offset (10, 0) becomes (0,
    /// 10), giving (50, 60), which size 200 doubles to (100, 120). The later wave is ignored, as
    /// death is final.
    /// </summary>
    [Fact]
    public void A_final_clip_keeps_its_pose_and_points_follow_their_joints()
    {
        var doll = Show("doll").Size(200);
        doll.Trigger("death");
        doll.Trigger("wave");
        Run(3);

        Assert.Equal(["end of death"], heard);
        Assert.True(Vector2.Distance(new Vector2(100, 120), doll.Point("hand").Position) < 0.01f);
    }

    /// <summary>
    /// A quarter of a second back from 0 wraps to 0.75 of the loop, where arm.x is 7.5, added to
    /// the joint's 50.
    /// </summary>
    [Fact]
    public void A_negative_speed_runs_a_loop_backwards()
    {
        var doll = Show("doll").Size(100);
        doll.Speed = -1;
        Run(0.25f);
        Assert.Equal(57.5f, doll.Point("arm").Position.X, 0.01f);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_figure_borrows_from_its_model_and_a_broken_one_is_nothing()
    {
        Assert.Equal(["bow", "death", "idle", "wave"], Show("twin").Clips.Order());
        // One is modelled on itself, one has no content, and one is not in the pack; each gives
        // null.
        Assert.All(["ring", "empty", "missing"], name => Assert.Null(Figure.Load(pack, name)));
    }

    private Figure Show(string name)
    {
        stage.MakeCurrent();
        var figure = stage.Persistent.Add(Figure.Load(pack, name)!);
        figure.Event.Add(heard.Add);
        figure.Finished.Add(clip => heard.Add("end of " + clip));
        return figure;
    }

    private void Run(float seconds)
    {
        for (var frame = 0; frame < seconds * 16; frame++)
        {
            stage.Step(1 / 16f);
        }
    }
}
