namespace Brimvale.Engine;

/// <summary>
/// Sums what is playing, for a sound device to read on its own thread. The host gives the stage one only when it has a device.
/// A clip is synthesised in the background when it is first played, and begins once it is ready.
/// </summary>
public sealed class Mixer
{
    /// <summary>Samples in a second, of the one channel.</summary>
    public const int SampleRate = Synthesiser.SampleRate;

    private const int MostVoices = 24;

    private readonly Dictionary<string, Task<float[]>> clips = [];
    private readonly List<(Voice Voice, Task<float[]> Samples)> playing = [];
    private readonly Lock gate = new();

    /// <summary>Has a clip synthesised ahead of its first playing.</summary>
    public Task Prepare(AudioClip clip) => SamplesOf(clip);

    /// <summary>Fills the output with the next samples, each between -1 and 1.</summary>
    public void Read(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            for (var i = playing.Count - 1; i >= 0; i--)
            {
                var (voice, samples) = playing[i];
                if (samples.IsFaulted || (samples.IsCompleted && !voice.MixInto(output, samples.GetAwaiter().GetResult())))
                {
                    playing.RemoveAt(i);
                }
            }
        }

        // Nearly straight for one clip; many at once are squeezed instead of clipped.
        foreach (ref var sample in output)
        {
            sample = MathF.Tanh(sample);
        }
    }

    internal void Add(Voice voice, AudioClip clip)
    {
        lock (gate)
        {
            voice.IsStopped = playing.Count >= MostVoices;
            if (!voice.IsStopped)
            {
                playing.Add((voice, SamplesOf(clip)));
            }
        }
    }

    private Task<float[]> SamplesOf(AudioClip clip)
    {
        lock (gate)
        {
            return clips.TryGetValue(clip.Name, out var known) ? known : clips[clip.Name] = Task.Run(() => Synthesiser.Render(clip.Score));
        }
    }
}
