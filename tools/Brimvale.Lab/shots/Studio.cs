using Brimvale.PracticeServer;

namespace Brimvale.Lab;

/// <summary>Takes the pictures of one tour, and points out what a reviewer would frown at in them.</summary>
internal class Studio(string folder, string language)
{
    private const float SmallestText = 22;

    public string Folder => folder;

    public string Language => language;

    /// <summary>Starts a game in the tour's language; see <see cref="Driver.Start"/>.</summary>
    public Driver Start(Account account = Account.Veteran, Action<Character>? arrange = null, bool greetings = false) =>
        Driver.Start(account, arrange, language: language, greetings: greetings, beforeLaunch: SetUp);

    /// <summary>Writes "name.png". Name it as the scene or popup is loaded, with "-state" after it for a further state.</summary>
    public virtual Driver Take(Driver game, string name)
    {
        game.Shoot(Path.Combine(folder, name + ".png"));
        Console.WriteLine(string.Join("\n  ! ", Remarks(game).Distinct().Prepend(name + ".png")));
        game.Stage.Translations.Missing.Clear();
        return game;
    }

    /// <summary>Is handed each game before its first frame.</summary>
    protected virtual void SetUp(Driver game) { }

    private static IEnumerable<string> Remarks(Driver game) =>
    [
        .. game.Stage.Translations.Missing.Where(key => key.Any(char.IsLetter)).Select(key => $"no translation: \"{key}\""),
        .. game.VisibleLabels().Where(label => label.FittedFontSize < Math.Min(SmallestText, label.FontSize * 0.7f))
            .Select(label => $"squeezed: \"{label.PlainText}\""),
        .. game.VisibleLabels().Where(label => label.IsShortened).Select(label => $"shortened: \"{label.PlainText}\""),
        .. game.All<Button>().Where(button => button.GetType() == typeof(Button) && !button.HasAction && game.CanTap(button))
            .Select(button => $"no action: {button} {button.Tag ?? button.Find<Label>()?.Text}"),
        .. game.MissedButtons().Select(miss => $"missed tap: {miss}"),
        .. game.ArrowFaults(),
    ];
}
