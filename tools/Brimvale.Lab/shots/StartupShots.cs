/*
 * Pictures what comes before and around play: the first launch, the account forms, the messages
 * for damaged data, the comics, and the small extras. The tours start the driver themselves and
 * pass on the studio's language. Several prepare a bad condition, such as a refused login or a
 * broken file, and then restart, because the game meets it only while starting. Those preparations
 * must therefore stand before the restart they are meant for.
 */
namespace Brimvale.Lab;

internal static class StartupShots
{
    [Shots("Loading", "PopupWithMascote", "PopupBundlesUpdate", "PopupSelectHero", "PopupPlayerName")]
    public static void FirstStart(Studio studio)
    {
        using var game = Driver.Start(Account.New, language: studio.Language);
        studio.Take(game.Wait(5), "PopupWithMascote");
        // Stops while the download is under way, once the bar has passed 0.3, since the popup is
        // to be shown partly filled.
        game.TapAndWatch("Download").Until(() => game.Find<PopupBundlesUpdate>().progressSlider.Value > 0.3f);

        // The download takes a few frames here, less than the popups need to fade.
        game.All<Popup>().ForEach(popup => popup.KillTweens(complete: true));
        studio.Take(game, "PopupBundlesUpdate");
        studio.Take(game.Sees("Choose your hero").Wait(2), "PopupSelectHero");
        studio.Take(game.Tap("Way of the Shield"), "PopupSelectHero-chosen");
        // The popup has to stay open after this OK: the next line types a longer name into the
        // same field, and only that one leads on to loading.
        studio.Take(game.Tap("Choose").Type("PlayerName", "Ulf").Tap("OK"), "PopupPlayerName");
        studio.Take(game.Type("PlayerName", "Ulf the Bold").TapAndWatch("OK").Wait(0.42), "Loading");
    }

    [Shots("PopupLogin", "PopupSignup")]
    public static void Accounts(Studio studio)
    {
        using var game = Driver.Start(Account.Beginner, language: studio.Language);
        game.Open<PopupPlayerName>("PopupPlayerName", popup => popup.PopulatePaidChangeName());
        studio.Take(game, "PopupPlayerName-paid");
        // Replaces the server's reply to the login with a refusal that has no error text; the
        // damaged-character picture below uses one that has.
        game.Server.Faults.Answer("api/Login", new LoginResponse { Success = "false" });
        studio.Take(game.Restart(toCity: false).Wait(5), "Loading-stalled");
        // With the saved login forgotten and the intro marked as done, the restart stops at the
        // login form instead of signing in or playing the intro.
        SavedLogin.Forget(LoginType.FULL);
        SavedLogin.MarkIntroCompleted();
        studio.Take(game.Restart(toCity: false).Type("E-mail", "ulf@example.org").Type("Password", "mead"), "PopupLogin");
        studio.Take(game.Tap("Sign up"), "PopupSignup");
    }

    [Shots("Damage")]
    public static void Damage(Studio studio)
    {
        using var game = Driver.Start(Account.Beginner, language: studio.Language);
        // Cuts the JSON off after the colon, so that it cannot be parsed when the restart reads
        // it.
        File.WriteAllText(game.Machine.Data.PathOf("preferences.json"), "{\"loginType\":");
        studio.Take(game.Restart(toCity: false).Wait(1), "Loading-damaged-settings");
        // The problem is handed over ready-made; no world file is damaged for this picture.
        game.RestartWith(new StartProblem(
            "The practice world could not be read, so the game cannot start; it was set aside as:", "/home/ulf/.local/share/Brimvale/practice/world.db.damaged"));
        studio.Take(game.Wait(1), "Loading-damaged-world");
        game.Server.Faults.Answer("api/Login", new LoginResponse
        {
            Success = "false",
            Error = "The server cannot read part of its saved world, so it cannot answer this. Its log names what is damaged.",
        });
        studio.Take(game.Restart(toCity: false).Wait(1), "Loading-damaged-character");
    }

    [Shots("Comics")]
    public static void Comics(Studio studio)
    {
        using var game = Driver.Start(Account.Beginner, language: studio.Language);
        var comics = game.Stage.Persistent.Add(new ComicsScene { Localisation = GameController.graphics.GetComics().Text });
        // The pages arrive through the callback, and the scene must have its text before the loop
        // starts to tap.
        comics.LoadingComixTextJson(pages => comics.Text = pages!);
        // Pages are numbered from 1, one for each background image. A page takes two taps on
        // "Next": one before its picture and one after it, which moves on. With three images that
        // would be six taps and the pictures page1 to page3.
        for (var page = 1; page <= comics.BackgroundImages.Length; page++)
        {
            studio.Take(game.Tap("Next").Wait(1), $"Comics-page{page}");
            game.Tap("Next").Wait(0.7);
        }

        studio.Take(game.Wait(2), "Comics");
    }

    [Shots("VideoClip", "ChatMiniUI")]
    public static void Extras(Studio studio)
    {
        // The message below can be sent only once the chat has logged in, so the start waits for
        // that.
        using var game = Driver.Start(Account.Beginner, language: studio.Language).Hears(() => ChatManager.Instance.IsLoggedIn);
        ChatManager.Instance.SendMessage("Hail, all! Who sails for the glacier tonight? I have a seat left on my bench.");
        // Waits until the message has come back into the small chat view, since sending does not
        // show it at once.
        studio.Take(game.Hears(() => game.Find<ChatMiniUI>().MiniText.Text.Contains("Hail, all!")), "ChatMiniUI");
        GameController.Instance.ShowRewardedVideo(_ => { });
        // Half the clip's length puts the picture in the middle of the video, well before it
        // closes itself. The callback above ignores the outcome, as no reward is pictured.
        studio.Take(game.Wait(VideoClip.Seconds / 2), "VideoClip");
    }
}
