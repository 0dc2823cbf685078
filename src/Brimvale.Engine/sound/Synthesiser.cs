/*
 * Builds each sound from sine tables and filtered noise instead of recordings. Render has NotesOf
 * lay each track's words out in time, lets Play add each note to one shared buffer, then adds the
 * echo and scales the result to a set peak. Writes wrap round that buffer, so its length must be
 * settled before the first note is played.
 */
using System.Globalization;

namespace Brimvale.Engine;

/// <summary>Turns a score into samples. It takes a moment, so it never runs in a frame.</summary>
public static class Synthesiser
{
    /// <summary>Samples in a second.</summary>
    public const int SampleRate = 32_000;

    // A score may come in a bundle, so the work that it can ask for is bounded.
    private const float LongestSeconds = 90;
    /// <summary>
    /// Counted through the tracks in order, with each pitch of a chord counted singly, so an
    /// overfull score loses notes from its last tracks.
    /// </summary>
    private const int MostNotes = 4000;
    private const float MusicPeak = 0.3f;
    private const float EffectPeak = 0.4f;
    private const int WaveLength = 2048;

    /// <summary>
    /// The longest delay must stay last: Render takes it as the room that an effect's echo needs.
    /// </summary>
    private static readonly (float Seconds, float Level)[] Reflections =
        [(0.043f, 0.3f), (0.097f, -0.3f), (0.181f, 0.4f), (0.293f, -0.3f), (0.421f, 0.25f), (0.613f, 0.15f), (0.859f, -0.08f)];

    /// <summary>The samples of a score. What rings past the end of a looping piece is laid over its beginning, so the seam is silent.</summary>
    public static float[] Render(Score score)
    {
        var beat = 60 / (score.Tempo is >= 20 and <= 2000 ? score.Tempo : 120);
        // Null marks an effect; missing, zero and negative Beats all fail the comparison. At tempo
        // 120, 32 beats loop after 16 s, while 240 are cut from 120 s to 90.
        var loop = score.Beats > 0 ? Math.Min(score.Beats.Value * beat, LongestSeconds) : default(float?);
        var notes = (score.Tracks ?? []).OfType<Track>().SelectMany(track => NotesOf(track, beat, loop)).Take(MostNotes).ToList();
        if (notes.Count == 0)
        {
            return [];
        }

        var tail = score.Echo > 0 ? Reflections[^1].Seconds : 0;
        // The tail is added only for an effect, since + binds tighter than ??. A loop gets its
        // bare length, and what rings on wraps to its start.
        var dry = new float[1 + (int)(SampleRate * (loop ?? notes.Max(note => note.Start + note.Seconds + note.Timbre.Release) + tail))];
        // The fixed seed gives a score the same noise at each rendering.
        var noise = new Random(1);
        notes.ForEach(note => Play(note, dry, noise));

        var wet = WithEcho(dry, Math.Clamp(score.Echo, 0, 1));
        // The floor avoids dividing by zero when the buffer is silent. As the peak is fixed here,
        // track volumes only balance the tracks against each other.
        var gain = (loop != null ? MusicPeak : EffectPeak) / Math.Max(1e-3f, wet.Max(Math.Abs));
        return Array.ConvertAll(wet, sample => sample * gain);
    }

    private static IEnumerable<Note> NotesOf(Track track, float beat, float? loop)
    {
        var words = string.Join(' ', track.Bars ?? []).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var (timbre, time) = (Timbre.Of(track.Instrument), 0.0);
        // The 1 ms margin keeps rounding in the summed times from starting an extra note at the
        // very end of a loop.
        for (var i = 0; words.Length > 0 && (loop != null || i < words.Length) && time < (loop ?? LongestSeconds) - 1e-3; i++)
        {
            var parts = words[i % words.Length].Split(':');
            var steps = parts.Length > 1 && float.TryParse(parts[1], CultureInfo.InvariantCulture, out var given) && given > 0 ? given : 1;
            // At tempo 120 with a Step of 0.5, ":2" lasts 2 * 0.5 * 0.5 = 0.5 s. A length out of
            // range becomes one beat, so time keeps advancing and the loop ends.
            var seconds = steps * track.Step * beat is > 0.01f and < 20 and var length ? length : beat;
            // A rest or an unreadable name gives null and is dropped, but its time still passes.
            foreach (var pitch in parts[0].Split('+').Select(Hertz).OfType<float>())
            {
                yield return new Note(timbre, (float)time, seconds, pitch, Math.Clamp(track.Volume, 0, 4));
            }

            time += seconds;
        }
    }

    private static float? Hertz(string name)
    {
        if (name is not [>= 'A' and <= 'G' and var letter, .., >= '0' and <= '7' and var octave])
        {
            return null;
        }

        var semitone = "C D EF G A B".IndexOf(letter) + name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // Counts semitones from A4: D4 has semitone 2, so 440 * 2^(-7/12) is about 293.7 Hz.
        return 440 * MathF.Pow(2, octave - '4' + (semitone - 9) / 12f);
    }

    private static void Play(Note note, float[] into, Random noise)
    {
        var timbre = note.Timbre;
        var (start, held, released) = ((int)(note.Start * SampleRate), note.Seconds * SampleRate, timbre.Release * SampleRate);
        var (fade, dull, settle) = (PerSample(timbre.Decay), PerSample(timbre.Dulling), PerSample(28));
        var (phase, level, brightness, bend, hiss) = (0.0, note.Volume, 1f, timbre.Bend, 0f);
        var cutoff = Math.Min(1, note.Hertz * MathF.Tau / SampleRate);
        for (var i = 0; i < held + released - 1; i++)
        {
            // Swells in over half a second, at 5 Hz. The long matters: in int the product would
            // overflow after about 6.5 s and could give a negative index.
            var vibrato = timbre.Vibrato * Math.Min(1, 2f * i / SampleRate) * Timbre.Sine[(int)(5L * i * WaveLength / SampleRate % WaveLength)];
            phase += note.Hertz * (1 + bend + vibrato) * WaveLength / SampleRate;
            // A one-pole low-pass filter whose cutoff follows the pitch, so higher notes hiss more
            // brightly.
            hiss += (noise.NextSingle() * 2 - 1 - hiss) * cutoff;
            var tone = At(Timbre.Sine, phase) * timbre.Body + At(timbre.Overtones, phase) * brightness + hiss * timbre.Noise;
            // The second factor stays 1 while the note is held, then falls smoothly towards 0 over
            // the release.
            var envelope = Smooth(i / (timbre.Attack * SampleRate)) * Smooth((held + released - i) / released);
            into[(start + i) % into.Length] += tone * level * envelope;
            // The floor keeps the numbers from getting so small that arithmetic on them is slow.
            (level, brightness, bend) = (level * fade + 1e-12f, brightness * dull + 1e-12f, bend * settle + 1e-12f);
        }
    }

    private static float[] WithEcho(float[] dry, float echo)
    {
        var wet = (float[])dry.Clone();
        foreach (var (seconds, level) in echo > 0 ? Reflections : [])
        {
            var delay = (int)(seconds * SampleRate);
            for (var i = 0; i < dry.Length; i++)
            {
                // Reads only the dry sound, so echoes are not echoed again.
                wet[(i + delay) % wet.Length] += dry[i] * level * echo;
            }
        }

        return wet;
    }

    private static float At(float[] wave, double phase)
    {
        // Phase counts table entries, not radians, and must not be negative. The entry after the
        // last is the first, which joins the cycles.
        var whole = (long)phase;
        return float.Lerp(wave[whole % WaveLength], wave[(whole + 1) % WaveLength], (float)(phase - whole));
    }

    private static float Smooth(float t) => t >= 1 ? 1 : t * t * (3 - 2 * t);

    private static float PerSample(float rate) => MathF.Exp(-rate / SampleRate);

    private sealed record Note(Timbre Timbre, float Start, float Seconds, float Hertz, float Volume);

    /// <summary>Attack and release are seconds; decay (of all) and dulling (of the overtones) are rates; bend is how sharp a note begins.</summary>
    private sealed record Timbre(
        float[] Overtones, float Attack, float Release, float Decay = 0, float Dulling = 0, float Vibrato = 0, float Bend = 0, float Noise = 0,
        float Body = 1)
    {
        public static readonly float[] Sine = Wave(1);

        /// <summary>
        /// Each overtone table starts with 0 because Play adds the fundamental separately, through
        /// Body; dulling thus leaves it alone.
        /// </summary>
        public static Timbre Of(Instrument instrument) => instrument switch
        {
            Instrument.Bell => new(Wave(0, 0.1f, 0, 0.35f, 0, 0, 0.12f), Attack: 0.004f, Release: 1.2f, Decay: 2.6f, Dulling: 4),
            Instrument.Flute => new(Wave(0, 0.22f, 0.1f, 0.02f), Attack: 0.09f, Release: 0.25f, Decay: 0.15f, Vibrato: 0.004f, Noise: 0.06f),
            Instrument.Horn => new(Wave(0, 0.6f, 0.4f, 0.2f, 0.1f, 0.04f), Attack: 0.07f, Release: 0.2f, Decay: 0.3f, Vibrato: 0.002f, Bend: -0.02f),
            Instrument.Pad => new(Wave(0, 0.35f, 0.16f, 0.07f, 0.03f), Attack: 0.9f, Release: 1.1f, Vibrato: 0.0015f),
            Instrument.Bass => new(Wave(0, 0.5f, 0.25f, 0.1f), Attack: 0.012f, Release: 0.12f, Decay: 1.4f, Dulling: 3),
            Instrument.Drum => new(Wave(0, 0.3f), Attack: 0.003f, Release: 0.15f, Decay: 11, Dulling: 20, Bend: 1.2f, Noise: 1.2f),
            Instrument.Swish => new(Wave(0), Attack: 0.025f, Release: 0.12f, Decay: 14, Noise: 3, Body: 0),
            _ => new(Wave(0, 0.55f, 0.3f, 0.16f, 0.09f, 0.04f), Attack: 0.005f, Release: 0.9f, Decay: 2.4f, Dulling: 4),
        };

        /// <summary>
        /// The level at index n belongs to harmonic n + 1, so Wave(0, 0.3f) holds only the second,
        /// at 0.3.
        /// </summary>
        private static float[] Wave(params float[] harmonics) =>
            [.. Enumerable.Range(0, WaveLength).Select(i => harmonics.Select((level, n) => level * MathF.Sin(MathF.Tau * (n + 1) * i / WaveLength)).Sum())];
    }
}
