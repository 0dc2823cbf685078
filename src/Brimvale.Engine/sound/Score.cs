namespace Brimvale.Engine;

/// <summary>The sounds that the synthesiser can make.</summary>
public enum Instrument { Harp, Bell, Flute, Horn, Pad, Bass, Drum, Swish }

/// <summary>A piece of music or an effect, as "name.score.json" holds it.</summary>
/// <param name="Tracks">What is played.</param>
/// <param name="Tempo">Beats in a minute.</param>
/// <param name="Beats">The length of a piece that loops; without it the score is an effect that lasts until it has died away.</param>
/// <param name="Echo">How much of the sound comes back from the hall, from 0 to 1.</param>
public sealed record Score(Track[]? Tracks, float Tempo = 120, float? Beats = null, float Echo = 0);

/// <summary>One instrument's line. In a piece that loops it repeats until the piece is full.</summary>
/// <param name="Instrument">What plays it.</param>
/// <param name="Bars">Notes such as "D4", "F#3:2" (two steps long), "D3+A3" (a chord) or "-" (a rest), with spaces between them.</param>
/// <param name="Volume">Its level against the other tracks.</param>
/// <param name="Step">The beats that a note lasts unless it says otherwise.</param>
public sealed record Track(Instrument Instrument, string[]? Bars, float Volume = 1, float Step = 1);
