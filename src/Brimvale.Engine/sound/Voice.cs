namespace Brimvale.Engine;

/// <summary>One playing of a clip. The frame sets its volume and stops it; the sound device's thread reads it.</summary>
internal sealed class Voice(bool loop)
{
    // Changes of level are spread over time, because a step would click. Music takes longer, so scenes blend.
    private readonly float slope = 1f / Synthesiser.SampleRate / (loop ? 0.5f : 0.03f);
    private int position;
    private float? level;

    public float Volume { get; set; }

    public bool IsStopped { get; set; }

    /// <summary>Adds its next samples to the output, and tells whether there are more to come.</summary>
    public bool MixInto(Span<float> output, float[] samples)
    {
        var target = IsStopped ? 0 : Volume;
        var gain = level ?? (loop ? 0 : target);
        for (var i = 0; i < output.Length && position < samples.Length; i++)
        {
            gain += Math.Clamp(target - gain, -slope, slope);
            output[i] += samples[position++] * gain;
            position = loop && position == samples.Length ? 0 : position;
        }

        level = gain;
        IsStopped |= position >= samples.Length;
        return position < samples.Length && !(IsStopped && gain <= 0);
    }
}
