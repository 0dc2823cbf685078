using System.Globalization;

/// <summary>
/// A round medallion with the first letter of a name, for somebody whose picture the screen is not told. A name keeps its colour from
/// one opening to the next, so that a player is known again down a list.
/// </summary>
public sealed class Monogram : Box
{
    private static readonly Tone[] Tones = [Tone.Blue, Tone.Ember, Tone.Violet, Tone.Green, Tone.Navy, Tone.Red, Tone.Gold, Tone.Steel];

    private readonly Label letter;

    public Monogram(float size)
        : base(Theme.Knob)
    {
        letter = Add(Kit.Label("", size * 0.5f).Tinted(Theme.White));
        letter.Bold = true;
        letter.Outline = Theme.Ink;
        this.Size(size);
    }

    public void Show(string name)
    {
        var trimmed = name.Trim();
        letter.Text = trimmed.Length == 0 ? "?" : StringInfo.GetNextTextElement(trimmed).ToUpperInvariant();

        // A sum of the letters, not the string's hash, which differs from one run to the next.
        var sum = trimmed.Aggregate(0, (total, c) => unchecked((total * 31) + c));
        Style = Theme.Knob with { Fill = Theme.Fill(Tones[(int)((uint)sum % Tones.Length)]) };
    }
}
