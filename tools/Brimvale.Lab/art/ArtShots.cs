/*
 * Draws the bundles that lie beside the executable onto labelled sheets in the studio's folder.
 * Each method marked with Shots makes one sheet and ends in Save. Cards and Icons collect SVG
 * pictures through Pictures, while Figures loads animated figures onto a stage and lets AddPoses
 * take one picture of each clip.
 */
using System.Text;
using Brimvale.Art;

namespace Brimvale.Lab;

/// <summary>Contact sheets of all the cards, icons and figures that the practice world has.</summary>
internal static class ArtShots
{
    private const string FigureEnding = ".figure.json";

    private static readonly string Bundles = Path.Combine(AppContext.BaseDirectory, "bundles");

    [Shots("art-cards")]
    public static void Cards(Studio studio) =>
        Save(studio, "art-cards", Pictures(300, "cardsgraphic", "backgrounds", "bosses/backs", "basepack/bossimages"));

    [Shots("art-icons")]
    public static void Icons(Studio studio) =>
        Save(studio, "art-icons", Pictures(120, "basepack/icons", "basepack/items", "basepack/combos", "basepack/achievements", "basepack/badges"));

    [Shots("art-figures")]
    public static void Figures(Studio studio)
    {
        using var stage = new Stage();
        stage.MakeCurrent();
        var sheet = new ContactSheet(240);
        // Ordinal order keeps the figures in the same place on every machine, so that two sheets
        // can be compared.
        foreach (var bundle in Directory.EnumerateDirectories(Bundles, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            // Cuts the ending off: raven.figure.json becomes raven. Bundles without figures are
            // skipped before a pack is made for them.
            var names = Directory.GetFiles(bundle, "*" + FigureEnding).Select(file => Path.GetFileName(file)[..^FigureEnding.Length]).Order().ToList();
            if (names.Count == 0)
            {
                continue;
            }

            var folder = new ArtFolder(bundle);
            var pack = new AssetPack(bundle, folder.Names, name => Encoding.UTF8.GetString(folder.Read(name)));

            // A boss's solo figure only repeats the boss.
            foreach (var name in names.Where(name => !names.Exists(other => name == other + "_solo")))
            {
                // A figure that does not load stops the whole sheet with its name and bundle,
                // rather than being left out unnoticed.
                AddPoses(sheet, stage, Figure.Load(pack, name) ?? throw new InvalidDataException($"The figure {name} of {bundle} is malformed."));
            }
        }

        Save(studio, "art-figures", sheet);
    }

    private static void AddPoses(ContactSheet sheet, Stage stage, Figure figure)
    {
        const float side = 1440;
        const float zoom = 1 / 3f;
        // The figure stands 80 units below the middle of the 1440 square. With the zoom of a third
        // each pose becomes 480 pixels wide and high.
        stage.Persistent.Add(figure.Size(1040).At(side / 2, side / 2 + 80));
        foreach (var clip in figure.Clips)
        {
            // Death is shown at 1 and the other clips at a third. LayOut must follow, so that the
            // pose is in place before it is drawn.
            figure.Play(clip, clip == "death" ? 1 : 1 / 3f);
            stage.LayOut();
            // A frame is drawn on pixels: drawing in memory lays bands of them on the canvas, which a recording would only refer to.
            using var surface = SKSurface.Create(new SKImageInfo((int)(side * zoom), (int)(side * zoom)));
            surface.Canvas.Scale(zoom);
            stage.Draw(surface.Canvas, zoom);
            using var pose = surface.Snapshot();
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(SKRect.Create(pose.Width, pose.Height)).DrawImage(pose, 0, 0, SKSamplingOptions.Default);
            sheet.Add($"{figure.NodeName}: {clip}", recorder.EndRecording());
        }

        // The stage is shared by all the figures, so this one has to go before the next is added,
        // or both would be drawn.
        figure.Destroy();
    }

    private static ContactSheet Pictures(int rowHeight, params string[] families)
    {
        var sheet = new ContactSheet(rowHeight);
        // Families keep the order in which they are given, and so do their pictures on the sheet.
        foreach (var folder in families.Select(family => new ArtFolder(Path.Combine(Bundles, family))))
        {
            foreach (var name in folder.Names.Where(name => name.EndsWith(".svg", StringComparison.Ordinal)))
            {
                sheet.Add(Path.GetFileNameWithoutExtension(name), folder.Read(name));
            }
        }

        return sheet;
    }

    private static void Save(Studio studio, string name, ContactSheet sheet)
    {
        sheet.Save(Path.Combine(studio.Folder, name + ".png"));
        Console.WriteLine(name + ".png");
    }
}
