namespace Brimvale.Testing;

/// <summary>Doing as the tutorials say.</summary>
public static class TutorialSteps
{
    extension(Driver game)
    {
        /// <summary>What the arrow points at, once there is one.</summary>
        public Node ArrowTarget => game.Find<TutorArrow>().Parent!;

        /// <summary>Taps what the arrow points at; in a list, that is its first entry.</summary>
        public Driver FollowArrow() => game.Tap(game.ArrowTarget.Walk().FirstOrDefault(node => node is Button) ?? game.ArrowTarget);

        /// <summary>Answers the popups and fights that a step has brought, as a player who wants to go on does.</summary>
        /// <param name="met">Is told of each popup before it is answered.</param>
        public Driver GetOn(Action<Popup>? met = null)
        {
            while (game.TopPopup is { } popup && popup.Find<TutorArrow>() == null)
            {
                met?.Invoke(popup);
                string[] ways = popup is PopupVS ? ["Fight"] : ["Continue", "Tap to continue", "OK", "CloseButton", "closeButton", "Close"];
                game.Until(() => ways.Any(game.CanTap), what: $"a way out of {popup}").Tap(ways.First(game.CanTap));
                if (popup is PopupVS)
                {
                    game.SitOutBattle();
                }
            }

            return game;
        }

        /// <summary>Follows the arrow until it points at Search or there is none left.</summary>
        /// <param name="atStep">Runs before each tap.</param>
        public Driver FollowTutorial(Action? atStep = null)
        {
            for (var taps = 0; game.GetOn().All<TutorArrow>().Count > 0 && game.SceneName != "SearchScene"; taps++)
            {
                atStep?.Invoke();
                _ = taps < 20 ? game.FollowArrow() : throw game.Failure("The tutorial goes round in circles");
            }

            return game;
        }

        /// <summary>Walks from the city to the search of the furthest open location.</summary>
        public Driver SetOut()
        {
            var worlds = game.Visit("Worlds").Reaches("WorldsScene").Find<WorldsScene>();
            return game.Tap(worlds.allWorldsMap.lastAvailable!).SearchOn();
        }

        /// <summary>Walks from the map of a region to the search of its last open location.</summary>
        public Driver SearchOn()
        {
            var worlds = game.GetOn().Find<WorldsScene>();
            return game.Tap(worlds.WorldMap!.lastLocation!).Tap(worlds.locationDetails.searchButton).Reaches("SearchScene");
        }

        /// <summary>Searches once and gets on with what that brings.</summary>
        public Driver SearchOnce(Action<Popup>? met = null) => game.Tap(game.Find<SearchScene>().searchButton).GetOn(met);

        /// <summary>Searches until something leads away from the location.</summary>
        public Driver SearchUntilLedAway(Action<Popup>? met = null)
        {
            for (var taps = 0; game.SceneName == "SearchScene"; taps++)
            {
                _ = taps < 100 ? game.SearchOnce(met) : throw game.Failure("The search does not end");
            }

            return game;
        }
    }
}
