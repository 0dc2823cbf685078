namespace Brimvale.Lab;

/// <summary>Walks the tours of the shots, which between them reach every scene and popup, and draws them without keeping a picture.</summary>
internal sealed class BenchStudio(Easel easel, Action<Driver> setUp) : Studio(Directory.CreateTempSubdirectory("brimvale-").FullName, "EN")
{
    public void WalkEveryTour()
    {
        try
        {
            // The sheets of the art are no screens of the game.
            foreach (var tour in ShotsCommand.Tours().Where(tour => tour.DeclaringType != typeof(ArtShots)))
            {
                tour.CreateDelegate<Action<Studio>>()(this);
            }
        }
        finally
        {
            Directory.Delete(Folder, recursive: true);
        }
    }

    public override Driver Take(Driver game, string name)
    {
        game.Draw(easel.Surface);
        return game;
    }

    protected override void SetUp(Driver game)
    {
        game.PreparesPictures = true;
        setUp(game);
    }
}
