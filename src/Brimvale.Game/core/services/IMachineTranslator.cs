/// <summary>Translates what other players have written.</summary>
public interface IMachineTranslator
{
    /// <summary>Detects the text's language. The callback gets the text in <paramref name="language"/>, or nothing when that failed.</summary>
    void Translate(string text, string language, Action<string?> done);
}
