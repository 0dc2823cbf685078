namespace Brimvale.Testing;

/// <summary>Steps on the road: the maps and the search. A location's id is its region's times 100, plus its place.</summary>
public static class RoadSteps
{
    extension(Driver game)
    {
        /// <summary>From the city to the map of all regions.</summary>
        public Driver EnterWorld() => game.Visit("Worlds").Reaches("WorldsScene").Wait(1);

        public WorldIcon RegionIcon(int id) => game.Find<WorldIcon>(icon => icon.world?.ID == id);

        public LocationUI LocationEntry(int id) => game.Find<LocationUI>(entry => entry.Location.ID == id);

        /// <summary>From the city or the map of all regions to the map of one. The offer that may greet the player is closed.</summary>
        public Driver EnterRegion(int id)
        {
            var icon = (game.SceneName == "City" ? game.EnterWorld() : game).RegionIcon(id);
            return game.ScrollTo(icon).Tap(icon).ClosePopups();
        }

        /// <summary>Opens the panel of a location on the region's map.</summary>
        public Driver TapLocation(int id) => game.ShutPanel().ScrollTo(game.LocationEntry(id)).Tap(game.LocationEntry(id));

        /// <summary>Opens the panel of the final boss on the region's map.</summary>
        public Driver TapFinalBoss() => game.ShutPanel().ScrollTo(game.Find<WorldMapUI>().Boss).Tap(game.Find<WorldMapUI>().Boss);

        /// <summary>From the city into the search of a location.</summary>
        public Driver EnterLocation(int id) => game.EnterRegion(id / 100).TapLocation(id).Tap("Search").Reaches("SearchScene");

        /// <summary>Takes one step, and plays until its stride is over. Whatever it brought is left open.</summary>
        public Driver Search() => game.Tap(game.Find<SearchScene>().searchButton).Wait(1).Settle();

        /// <summary>Takes steps until the condition holds, fighting whoever bars the way and closing every popup.</summary>
        public Driver SearchUntil(Func<bool> condition)
        {
            for (var turn = 0; !condition(); turn++)
            {
                if (turn == 200)
                {
                    throw game.Failure("The search came to no end");
                }

                if (game.SceneName != "SearchScene")
                {
                    game.FinishBattle();
                }
                else if (game.TopPopup is not { } popup)
                {
                    game.Search();
                }
                else if (game.CanTap("Fight"))
                {
                    game.Tap("Fight");
                }
                else
                {
                    popup.Close();
                    game.Settle();
                }
            }

            return game;
        }

        /// <summary>Slides the panel of the region's map away, if it is open.</summary>
        public Driver ShutPanel() => game.Find<RegionMapScene>().sideBar.closeButton is var close && game.CanTap(close) ? game.Tap(close) : game;
    }
}
