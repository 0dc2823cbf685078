/*
 * Tests the settings popup: volume and effects, name, avatar, and the ways out of an account.
 * Changes that need the server are tried with a refusal or a broken answer first, to see that
 * nothing is charged or altered until it agrees. Choices kept on the device are read again after
 * Restart. The log-out test registers two players on one server through SignUp, then logs in as
 * the other in the same game and looks for leftovers.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public class SettingsTests
{
    [Fact]
    public void Volume_and_effects_hold_at_once_and_after_a_restart()
    {
        using var game = Driver.Start(Account.Beginner);
        game.Stage.Set(game.Server.Settings with { VkPageAddress = "https://example.org/fans" });
        var settings = game.Tap("Settings").Find<PopupSettings>();
        Assert.Equal((0.8f, true), (settings.musicSlider.Value, settings.battleEffectsToggle.IsOn));
        // A tap on the slider lands near its middle, hence the 0.5 with a tolerance of 0.05 below.
        game.Tap(settings.musicSlider).Tap("Battle effects").Tap("VK");
        Assert.Equal(0.5, settings.parentScene.sceneMusic!.Volume, 0.05);
        Assert.Equal([new Uri("https://example.org/fans")], game.Machine.Browsed);
        Assert.False(game.CanTap("Facebook"));

        // The popup has to be found anew, because the old one belongs to the game before the
        // restart.
        settings = game.Restart().Tap("Settings").Find<PopupSettings>();
        Assert.Equal(0.5, settings.musicSlider.Value, 0.05);
        Assert.Equal((0.8f, true, false), (settings.soundSlider.Value, settings.cardsAnimationToggle.IsOn, settings.battleEffectsToggle.IsOn));
    }

    [Fact]
    public void A_name_is_paid_for_only_when_it_is_granted()
    {
        // The gems cover exactly one change, so a charge for a failed attempt would make the last
        // one impossible.
        using var game = Driver.Start(Account.Beginner, me => me.SetAmount(ItemKeys.Gems, me.Content.Progression.ChangeNamePrice));
        game.Tap("Settings").Tap("Change name").Type("PlayerName", "snorri").Tap("paidChangeButton").Sees("already exist").Tap("OK");
        // The answer breaks off and cannot be read as JSON, which must count as a failure and cost
        // nothing.
        game.Server.Faults.Answer("api/ChangePlayerName", "{ cut short");
        game.Tap("paidChangeButton");
        game.Tap("Close").Tap("Change name").Type("PlayerName", "Ragnar").Tap("paidChangeButton").Tap("Change name");
        Assert.False(game.CanTap("paidChangeButton"));
        Assert.Equal(0, game.Tap("Close").Tap("Close").Sees("Ragnar").Player.AmountOf(Player.Gems));
    }

    [Fact]
    public void An_avatar_changes_only_when_the_server_agrees()
    {
        using var game = Driver.Start(Account.Beginner);
        var before = game.Tap("Settings").Tap("Change avatar").Player.avatarPicture;
        // Nothing has been picked yet, and the jarl is not available to this player.
        Assert.False(game.CanTap("Select") || game.CanTap("avatar_jarl"));
        game.Server.Faults.Refuse("api/ChangePlayerAvatar");
        game.Tap("avatar_maiden").Tap("avatar_hunter").Tap("Select").Tap("OK").Sees("Player's Avatars");
        Assert.Equal(before, game.Player.avatarPicture);
        // No avatar is tapped again: the popup stayed open after the refusal and kept the last
        // choice.
        Assert.Equal("avatar_hunter", game.Tap("Select").Player.avatarPicture);
        Assert.IsType<PopupSettings>(game.TopPopup);

        // The request claims that the avatar is available. The server must go by what it knows of
        // the player and refuse.
        var claimed = new ChangeAvatarData { avatar = new() { graphicPartName = "avatar_jarl", available = true } };
        Assert.False(WireClient.Join(game.Server).Post<EmptyResponse>("api/ChangePlayerAvatar", claimed).Succeeded);
    }

    [Fact]
    public void Whoever_logs_in_after_a_log_out_inherits_nothing()
    {
        using var other = Driver.Start(Account.Beginner, name: "Astrid");
        // Astrid needs a registered address here, because the other game logs in with it later.
        SignUp(other, "astrid@example.org");

        using var game = Driver.Start(Account.Veteran, server: other.Server);
        SignUp(game, "halvard@example.org").EnterGuildHall().FoundsGuild("Orms").Tap("HomeButton").Reaches("City").ClosePopups();
        var preferences = game.Stage.Preferences;
        // These two preferences, like the guild above, belong to the veteran and must be gone
        // after the log out.
        preferences.Store("FinalBoss_ID_150_isKilled", 1);
        preferences.Store("LastLocationID", 703);
        Assert.False(game.Tap("Settings").Sees("halvard@example.org").CanTap("Switch account"));
        game.Tap("Card effects").Tap("LogOut").Reaches("Loading");
        Assert.False(game.Machine.Secrets.ContainsKey("passHash") || game.Player.isLoggedIn || ChatManager.Instance.IsLoggedIn);
        Assert.DoesNotContain(preferences.Keys, key => key is "email" or "passHash" or "LastLocationID" or "FinalBoss_ID_150_isKilled");

        game.LogsIn("astrid@example.org", "secret").Reaches("City").ClosePopups().Sees("Astrid");
        // Level and guild are Astrid's own, while CardEffects is off because it was tapped before
        // the log out: that choice outlasts the player.
        Assert.Equal((1, 0, false), (game.Player.Level, game.Player.guild.Id, Player.config.CardEffects));
        Assert.Equal(other.Player.cardsInReserv.Count, game.Player.cardsInReserv.Count);
        Assert.Equal(other.Player.AmountOf("Money"), game.Player.AmountOf("Money"));
    }

    [Fact]
    public void A_quick_account_is_left_only_after_a_warning()
    {
        using var game = Driver.Start(Account.Beginner);
        game.Tap("Settings").Tap("Switch account").Sees("This character is not registered").Tap("Close");
        // The first tap brings the warning, and the second, inside it, confirms. Closing the
        // warning above left the account as it was.
        game.Tap("Switch account").Tap("Switch account").Reaches("Loading").Find<PopupLogin>();
        Assert.Equal(LoginType.FULL, SavedLogin.Type);
    }

    /// <summary>
    /// Registers the quick account that is playing, so the user name is fixed and cannot be tapped.
    /// It starts from a scene with the Settings button and ends in the city with no popup open.
    /// </summary>
    private static Driver SignUp(Driver game, string email)
    {
        Assert.False(game.Tap("Settings").Tap("SIGN UP").CanTap("usernameInputField"));
        game.Type("emailInputField", email).Type("passwordInputField", "secret").Type("passwordRepeatInputField", "secret");
        return game.Tap("Create account").Reaches("City").ClosePopups();
    }
}
