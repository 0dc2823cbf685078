/*
 * Pictures the interface kit's sample page and the plain popups and loaders that belong to no one
 * scene. The sample needs only an offline driver; the rest runs in a started game, where each
 * popup is opened directly, pictured and dismissed before the next.
 */
namespace Brimvale.Lab;

internal static class KitShots
{
    [Shots("KitSample")]
    public static void Sample(Studio studio)
    {
        using var game = Driver.Offline("KitSample", studio.Language);
        studio.Take(game, "KitSample");
    }

    [Shots("PopupOneButton", "PopupTwoButtons", "PopupPassword", "PopupLoading", "Loader", "Sceneloader")]
    public static void SimplePopups(Studio studio)
    {
        using var game = studio.Start();
        var message = GameController.GetTranslate("Cannot connect to server... Please try reconnect.");
        game.Open<PopupOneButton>("PopupOneButton", popup => popup.Show(message));
        studio.Take(game, "PopupOneButton").Tap("OK");
        game.Open<PopupTwoButtons>("PopupTwoButtons", popup => popup.Show(message));
        studio.Take(game, "PopupTwoButtons").Tap("Cancel");
        game.Open<PopupPassword>("PopupPassword");
        studio.Take(game.Type("inputField", "secret"), "PopupPassword").Tap("Close");
        game.Open<PopupLoading>("PopupLoading");
        studio.Take(game, "PopupLoading").ClosePopups();

        var loader = GameController.Instance.ShowLoader();
        studio.Take(game.Wait(1), "Loader");
        // Removed before the scene change, so that this loader is not in the picture of the next
        // one.
        loader.Destroy();
        GameController.Instance.LoadSceneWithLoader("City");
        // The wait is short because the loader is to be caught while the city is still loading.
        studio.Take(game.Wait(0.4), "Sceneloader");
    }
}
