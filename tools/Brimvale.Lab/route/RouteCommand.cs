using System.CommandLine;
using Brimvale.Testing;

namespace Brimvale.Lab;

/// <summary>
/// Plays a first launch without a window and prints each step, for CI to repeat in the real one: "tap X Y" in canvas units,
/// "type TEXT" and "await LOG-LINE-OR-EVENT". Finding the places this way lets layouts change without CI being told.
/// </summary>
internal sealed class RouteCommand(Driver game)
{
    public static Command Create()
    {
        var command = new Command("route", "Print the taps that lead a new player to the first search.");
        command.SetAction(_ =>
        {
            using var game = Driver.Start(Account.New);
            new RouteCommand(game).FirstLaunch();
        });
        return command;
    }

    // The steps between two awaits are repeated until the second is met, so repeating them must do no harm, and what is awaited
    // must not have been shown before.
    private void FirstLaunch() =>
        Await("popup", "PopupWithMascote")
            .Tap("Download").Await("popup", "PopupSelectHero")
            .Tap("Way of the Shield").Tap("Choose").Await("popup", "PopupPlayerName")
            .Type("PlayerName", "Windowrider").Tap("OK").Await("scene", "City")
            .FollowArrow().Await("scene", "WorldsScene")
            .FollowArrow().FollowArrow().FollowArrow().Await("scene", "SearchScene")
            .FollowArrow().AwaitReport("Tutor_1_locationSearch_step_1");

    private RouteCommand FollowArrow() => PrintTap(game.Wait(1).FollowArrow());

    private RouteCommand Tap(string target) => PrintTap(game.Tap(target));

    private RouteCommand Type(string field, string text) => PrintTap(game.Type(field, text)).Print($"type {text}");

    private RouteCommand Await(string kind, string name)
    {
        var line = $"Showing the {kind} \"{name}\".";
        // Entrances are played out, so that the next tap is aimed at where its target comes to rest.
        game.Until(() => game.LogLines.Contains(line), what: line).Wait(2);
        return Print($"await {line}");
    }

    private RouteCommand AwaitReport(string name)
    {
        game.Until(() => game.Machine.Events.Exists(reported => reported.Name == name), what: name);
        return Print($"await {name}");
    }

    private RouteCommand PrintTap(Driver tapped) => Print($"tap {tapped.Stage.Input.PressPosition.X:F0} {tapped.Stage.Input.PressPosition.Y:F0}");

    private RouteCommand Print(string step)
    {
        Console.WriteLine(step);
        return this;
    }
}
