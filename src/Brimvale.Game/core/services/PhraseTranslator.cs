using System.Text.RegularExpressions;

/// <summary>Stands in for a translation service: it swaps the phrases of a small built-in table, and sends nothing anywhere.</summary>
public sealed class PhraseTranslator(AssetPack resources) : IMachineTranslator
{
    public void Translate(string text, string language, Action<string?> done)
    {
        Dictionary<string, string> known = new(StringComparer.OrdinalIgnoreCase);
        foreach (var phrase in resources.Data<List<Dictionary<string, string>>>("Texts/phrases") ?? [])
        {
            foreach (var wording in phrase.Values)
            {
                known[wording] = phrase.In(language);
            }
        }

        // The longest first, so that a sentence wins over a word of it.
        var choices = string.Join('|', known.Keys.OrderByDescending(wording => wording.Length).Select(Regex.Escape));
        var anyPhrase = new Regex($@"(?<!\w)(?:{choices})(?!\w)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
        done(known.Count > 0 && anyPhrase.IsMatch(text) ? anyPhrase.Replace(text, found => known.GetValueOrDefault(found.Value, found.Value)) : null);
    }
}
