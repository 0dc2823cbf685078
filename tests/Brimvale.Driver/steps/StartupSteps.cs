/*
 * Chains taps and typed fields into whole start-up steps, each of which returns the driver, so
 * that a test can go on in the same expression.
 */
namespace Brimvale.Testing;

/// <summary>The steps of a start.</summary>
public static class StartupSteps
{
    /// <summary>Takes a new player from the download question to the name popup.</summary>
    public static Driver DownloadsAndPicksAHero(this Driver game, string way = "Way of the Axe") => game.Tap("Download").Tap(way).Tap("Choose");

    public static Driver GivesTheName(this Driver game, string name) => game.Type("PlayerName", name).Tap("OK");

    public static Driver LogsIn(this Driver game, string email, string password) =>
        game.Type("usernameInputField", email).Type("passwordInputField", password).Tap("loginButton");

    /// <summary>
    /// Without a repeated text the password is typed into both fields; pass a different one to make
    /// the two disagree.
    /// </summary>
    public static Driver SignsUp(this Driver game, string email, string nickname, string password, string? repeated = null) => game
        .Type("emailInputField", email).Type("usernameInputField", nickname)
        .Type("passwordInputField", password).Type("passwordRepeatInputField", repeated ?? password).Tap("Create account");
}
