namespace Brimvale.Testing;

/// <summary>Getting about in the city.</summary>
public static class CitySteps
{
    extension(Driver game)
    {
        /// <summary>Drags the city until the building of that name is in reach, and taps it.</summary>
        public Driver Visit(string building) => game.LookAt(building).Tap(game.Building(building).button);

        /// <summary>Drags the city until the building of that name is in view.</summary>
        public Driver LookAt(string building)
        {
            // The strip of sky above the roofs, where no button lies.
            const float Sky = 480, Margin = 260;
            var x = game.Building(building).WorldBounds.MidX;
            var (middle, way) = (Stage.CanvasSize.X / 2, Stage.CanvasSize.X / 2 - x);
            if (Math.Abs(way) <= middle - Margin)
            {
                return game;
            }

            way = Math.Clamp(way, -middle * 1.9f, middle * 1.9f);
            return game.Drag(new Vector2(middle - way / 2, Sky), new Vector2(middle + way / 2, Sky));
        }

        /// <summary>The building that has this name on its plate in English.</summary>
        public CityButton Building(string name) => game.Find<CityButton>(building => building.button.NodeName == name);
    }
}
