namespace Brimvale.Tests.Engine;

/// <summary>What is made by name.</summary>
public sealed class TemplateTests : EngineTest
{
    [Fact]
    public async Task What_a_template_makes_first_needs_no_compiling_on_the_frames_thread_once_it_is_prepared()
    {
        Stage.Templates.Register("plain", () => new PlainPanel());
        Stage.Templates.Register("prepared", () => new PreparedPanel());
        var plain = CompiledWhile(() => Stage.Templates.Make("plain"));
        await Stage.Templates.Prepare("prepared").Task;
        var prepared = CompiledWhile(() => Stage.Templates.Make("prepared"));

        // Its class, its layout and the class of the gauge it holds are compiled ahead; only the test's own makers are not.
        Assert.True(plain >= 8, $"{plain} methods compiled");
        Assert.True(prepared <= 3, $"{prepared} methods compiled once prepared, against {plain}");

        static long CompiledWhile(Action make)
        {
            var before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            make();
            return System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before;
        }
    }

    // Two alike panels, each with a class of its own that it holds, so that neither is compiled before the test makes it.
    private sealed class PlainPanel : View
    {
        public PlainGauge? Gauge;

        protected override Node Layout() => new(Gauge = PlainGauge.Of(3), Filler(1), Filler(2));

        private static Node Filler(int place) => new() { Tag = Named(place) };

        private static string Named(int place) => $"filler {place}";
    }

    private sealed class PlainGauge : Node
    {
        public static PlainGauge Of(int marks) => new() { Tag = Described(marks) };

        private static string Described(int marks) => $"{marks} marks";
    }

    private sealed class PreparedPanel : View
    {
        public PreparedGauge? Gauge;

        protected override Node Layout() => new(Gauge = PreparedGauge.Of(3), Filler(1), Filler(2));

        private static Node Filler(int place) => new() { Tag = Named(place) };

        private static string Named(int place) => $"filler {place}";
    }

    private sealed class PreparedGauge : Node
    {
        public static PreparedGauge Of(int marks) => new() { Tag = Described(marks) };

        private static string Described(int marks) => $"{marks} marks";
    }
}
