/*
 * Renders scores to samples and measures them: peaks show loudness, and the jump between
 * neighbouring samples shows clicks. The built-in scores and a malformed one go straight through
 * the synthesiser, while the music test plays a clip through a mixer set on the stage.
 */
using System.Text;
using Brimvale.Art;

namespace Brimvale.Tests.Engine;

public sealed class SoundTests : EngineTest
{
    private const string Extension = ".score.json";

    private static readonly AssetPack BuiltIn = new("built-in", ArtFolder.BuiltIn.Names, name => Encoding.UTF8.GetString(ArtFolder.BuiltIn.Read(name)));

    /// <summary>
    /// Gives one case for each built-in score, named without its extension.
    /// </summary>
    public static TheoryData<string> Scores =>
        [.. ArtFolder.BuiltIn.Names.Where(name => name.EndsWith(Extension, StringComparison.Ordinal)).Select(name => name[..^Extension.Length])];

    [Theory]
    [MemberData(nameof(Scores))]
    public void Every_built_in_sound_is_quiet_and_joins_up_without_a_click(string name)
    {
        var score = AudioClip.Load(BuiltIn, name)!.Score;
        var samples = Synthesiser.Render(score);

        Assert.InRange(samples.Max(Math.Abs), 0.1f, 0.5f);
        // In a loop the first sample follows the last, so a gap between them would be heard as a
        // click.
        Assert.InRange(samples[^1] - samples[0], -0.02f, 0.02f);
        if (score.Beats != null)
        {
            Assert.InRange(LargestStep(samples), 0, 0.08f);
        }
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"tempo":0,"beats":1e30,"tracks":[null,{"step":0,"bars":[null,"H9 A4:0 A4:1e30 + :"]}]}""")]
    public void A_senseless_score_makes_bounded_finite_samples(string json)
    {
        var samples = Synthesiser.Render(AudioClip.Load(new AssetPack("pack", ["a" + Extension], _ => json), "a")!.Score);
        // Whatever tempo, beats or notes are asked for, the result stays below 100 seconds and
        // free of NaN and infinity.
        Assert.True(samples.Length < 100 * Synthesiser.SampleRate && samples.All(float.IsFinite));
    }

    [Fact]
    public async Task Music_loops_follows_its_volume_and_fades_out_with_its_node()
    {
        var clip = new AudioClip("hum", new Score([new Track(Instrument.Pad, ["A2"])], Beats: 1));
        var mixer = new Mixer();
        // The clip is prepared before it is played, so the first Listen already hears it.
        await mixer.Prepare(clip);
        Stage.Set(mixer);
        var source = Show(new Node()).Attach(new AudioSource { Clip = clip, Loop = true });
        var heard = new List<float>();
        source.Play();

        var loud = Listen();
        source.Volume = 0.5f;
        Assert.Equal(loud / 2, Listen(), 0.01);
        source.Node.Destroy();
        Assert.Equal(0, Listen());
        Assert.InRange(LargestStep([.. heard]), 0, 0.03f);

        float Listen()
        {
            // The peak is taken from the second half, when a change of volume or a fade has
            // settled. All the samples go to heard, so the step check also covers the transitions.
            var samples = new float[2 * Mixer.SampleRate];
            mixer.Read(samples);
            heard.AddRange(samples);
            return samples[Mixer.SampleRate..].Max();
        }
    }

    /// <summary>
    /// Needs at least two samples, since Max throws on an empty sequence.
    /// </summary>
    private static float LargestStep(float[] samples) => samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Max();
}
