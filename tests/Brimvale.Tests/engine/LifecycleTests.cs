/*
 * Checks the order in which the stage wakes, starts, updates and destroys nodes and scenes. Probes
 * and noted rooms write each hook into the shared list through Note, and Expect compares the whole
 * list and empties it, so each check covers only what happened since the one before. Tests that
 * provoke faults clear Faults at the end, because Dispose fails on any that remain.
 */
namespace Brimvale.Tests.Engine;

public sealed class LifecycleTests : EngineTest
{
    /// <summary>
    /// One frame runs input, starts, updates, routines, tweens, the starts of nodes added
    /// meanwhile, and destroys. So c, added by a routine, starts in this frame but is not updated
    /// in it, and b is disabled as soon as the tween destroys it, while its OnDestroy waits for the
    /// end.
    /// </summary>
    [Fact]
    public void A_frame_goes_from_input_to_destroys()
    {
        var node = Show(new Probe("a", Note));
        var doomed = Show(new Probe("b", Note));
        Show(new Button(Noting("click")));
        node.Animate(1, _ => doomed.Destroy()).OnStart(Noting("tween"));
        node.After(0, () => node.Add(new Probe("c", Note)));
        Expect("a.wake a.enable b.wake b.enable");

        Stage.Input.PostPress(new Vector2(10));
        Stage.Input.PostRelease(new Vector2(10));
        Frames();

        Expect("click a.start b.start a.update b.update c.wake c.enable tween b.disable c.start b.destroy");
    }

    /// <summary>
    /// Showing wakes and enables at once, parent before child, but starting waits for a frame.
    /// Hidden again before any frame, the nodes have not started, so the second showing brings
    /// enable without wake, then start, then updates.
    /// </summary>
    [Fact]
    public void A_hidden_node_wakes_when_shown_and_starts_only_once()
    {
        var parent = Show(new Probe("parent", Note).Holding(new Probe("child", Note)).Hidden());
        Frames();
        Expect("");

        parent.Active = true;
        Expect("parent.wake parent.enable child.wake child.enable");
        parent.Active = false;
        Frames();
        Expect("parent.disable child.disable");

        parent.Active = true;
        Frames(2);
        Expect("parent.enable child.enable parent.start child.start parent.update child.update parent.update child.update");
    }

    [Fact]
    public void A_destroyed_node_leaves_at_once_with_all_that_it_owns()
    {
        var signal = new Signal();
        var column = Show(new Column(0, new Node().Height(100).As(out var first), new Node().Height(100).As(out var second)));
        var below = first.Add(new Node());
        signal.Add(below, Noting("signal"));
        below.After(0.1f, Noting("routine"));
        below.FadeTo(0, 0.1f).OnComplete(Noting("tween"));

        // Destroying the parent must take the child's listener, routine and tween with it. The
        // full second below outlasts their 0.1, so anything still alive would be noted.
        first.Destroy();

        Assert.Null(column.FindNamed("first", includeInactive: true));
        Assert.Null(below.OrNull());
        Assert.Equal(0, second.WorldBounds.Top);
        signal.Raise();
        Seconds(1);
        Expect("");
    }

    /// <summary>
    /// The child's disable note destroys the parent, whose destruction comes back to the child that
    /// is already going. The call must end there and not go round in circles.
    /// </summary>
    [Fact]
    public void A_node_may_destroy_its_parent_while_it_is_being_destroyed()
    {
        var parent = Show(new Node());
        var child = parent.Add(new Probe("child", what => (what == "child.disable" ? parent : null)?.Destroy()));

        child.Destroy();

        Assert.True(parent.IsDestroyed);
    }

    /// <summary>
    /// The three faults are the first listener, the first routine and the animation. The second
    /// listener still hears the signal, and the animation is dropped after its first throw, or
    /// sixty frames would log far more than three.
    /// </summary>
    [Fact]
    public void A_fault_ends_only_what_threw()
    {
        var (node, signal) = (Show(new Node()), new Signal());
        signal.Add(() => throw new InvalidOperationException());
        signal.Add(Noting("listener"));
        node.After(0, () => throw new InvalidOperationException());
        node.After(0, signal.Raise);
        node.Animate(1, _ => throw new InvalidOperationException());
        node.FadeTo(0, 0.05f).OnComplete(Noting("tween"));

        Seconds(1);

        Expect("listener tween");
        Assert.Equal(3, Faults.Count);
        Faults.Clear();
    }

    [Fact]
    public void A_held_scene_waits_and_a_single_load_spares_what_outlasts_scenes()
    {
        Stage.Templates.Register("Hall", () => new Room());
        Stage.Templates.Register("Attic", () => new Room());
        var kept = Show(new Node());
        // Template names are found whatever their case, while the scene keeps the spelling it was
        // asked for by.
        Stage.Scenes.Load("hall");
        Stage.Scenes.Load("Attic", LoadMode.Additive);
        var held = Stage.Scenes.Load("HALL", holdActivation: true);
        Seconds(2);
        Assert.Equal(["hall", "Attic"], Stage.Scenes.Loaded.Select(scene => scene.SceneName));
        // Progress stops at 0.9 for as long as activation is held back.
        Assert.Equal(0.9f, held.Progress);

        held.AllowActivation = true;
        Frames();

        Assert.Equal("HALL", Assert.Single(Stage.Scenes.Loaded).SceneName);
        Assert.True(held.IsDone && kept.IsLive);
    }

    /// <summary>
    /// The room is built in the first frame, but its clock stands still: after a further second
    /// Alpha is still 0 and nothing is noted. It neither wakes nor counts as loaded until it is let
    /// in.
    /// </summary>
    [Fact]
    public void A_held_scene_is_made_while_it_waits_and_wakes_replaces_the_others_and_starts_its_motions_only_when_let_in()
    {
        NotedRoom? attic = null;
        Stage.Templates.Register("Hall", () => new Room());
        Stage.Templates.Register("Attic", () => attic = new NotedRoom("attic", Note));
        Stage.Scenes.Load("Hall");
        Frames();
        var held = Stage.Scenes.Load("Attic", holdActivation: true);

        Frames();
        Expect("attic.made");
        Seconds(1);
        Expect("");
        Assert.Equal("Hall", Assert.Single(Stage.Scenes.Loaded).SceneName);
        Assert.Equal(0, attic!.Alpha);

        held.AllowActivation = true;
        Frames();
        Expect("attic.wake");
        Assert.Equal("Attic", Assert.Single(Stage.Scenes.Loaded).SceneName);
        // One frame of a fade over one second has run, about 0.017 if it is even; had the waiting
        // time counted, the room would be fully visible.
        Assert.InRange(attic.Alpha, 0.01f, 0.05f);
        // With the frame above, 0.4 seconds stays short of the routine's half second, and 0.2 more
        // passes it.
        Seconds(0.4);
        Expect("");
        Seconds(0.2);
        Expect("attic.waited");
    }

    /// <summary>
    /// Sixty frames of waiting and the letting in must not try the template again, so only one
    /// fault is logged. The load still ends as done, and the hall is gone even though nothing took
    /// its place.
    /// </summary>
    [Fact]
    public void A_held_scene_that_fails_to_be_made_is_logged_once_and_leaves_no_scene()
    {
        Stage.Templates.Register("Hall", () => new Room());
        Stage.Templates.Register("Cellar", Scene () => throw new InvalidOperationException("no stairs"));
        Stage.Scenes.Load("Hall");
        Frames();
        var held = Stage.Scenes.Load("Cellar", holdActivation: true);
        Seconds(1);
        held.AllowActivation = true;
        Frames();

        Assert.True(held.IsDone);
        Assert.Empty(Stage.Scenes.Loaded);
        Assert.Equal("no stairs", Assert.Single(Faults).Message);
        Faults.Clear();
    }

    private sealed class Room : Scene;

    private sealed class NotedRoom : Scene
    {
        private readonly string name;
        private readonly Action<string> note;

        // It fades in, and notes when half a second has gone by.
        public NotedRoom(string name, Action<string> note)
        {
            (this.name, this.note) = (name, note);
            note($"{name}.made");
            Alpha = 0;
            this.FadeTo(1, 1);
            // Fade and routine are both begun in the constructor, before the scene is let in,
            // which is what makes a clock that runs too early show up.
            StartRoutine(Waiting());
        }

        protected override void OnWake() => note($"{name}.wake");

        private IEnumerator<Wait> Waiting()
        {
            yield return Wait.Seconds(0.5);
            note($"{name}.waited");
        }
    }

    /// <summary>
    /// Notes each hook as its name and a dot and the hook, such as "a.wake", the form that Expect
    /// compares.
    /// </summary>
    private sealed class Probe(string name, Action<string> note) : Node
    {
        protected override void OnWake() => note($"{name}.wake");

        protected override void OnEnable() => note($"{name}.enable");

        protected override void OnStart() => note($"{name}.start");

        protected override void OnUpdate() => note($"{name}.update");

        protected override void OnDisable() => note($"{name}.disable");

        protected override void OnDestroy() => note($"{name}.destroy");
    }
}
