/// <summary>Shows what another player has written: literally, and translated on request.</summary>
public static class ForeignText
{
    /// <summary>Shows a text in a label that obeys markup, after an opening tag that the caller vouches for.</summary>
    public static void ShowForeign(this Label label, string text, string tag = "") => label.Text = tag + Markup.Escape(text);

    /// <summary>Puts the translation in the text's place and marks it. A text that cannot be translated stays, and says so.</summary>
    public static void ShowTranslation(this Label label, string text, string tag = "") =>
        label.Stage.Get<IMachineTranslator>().Translate(text, Player.config.Localisation, result =>
        {
            var mark = $"  (<i>{GameController.GetTranslate(result == null ? "no translation" : "translated")}</i>)";
            label.OrNull()?.Text = tag + Markup.Escape(result ?? text) + mark;
        });
}
