/*
 * Builds the art command, which reads SVG drawings from folders or files and puts them on one
 * labelled sheet. Create declares the arguments and passes their values to Run. Run composes the
 * drawings with the assets that FindAssets locates, saves the sheet and returns 0, or 1 if
 * anything was malformed.
 */
using System.CommandLine;
using Brimvale.Art;

namespace Brimvale.Lab;

/// <summary>Draws a contact sheet straight from art sources, so that a drawing can be looked at without a build.</summary>
public static class ArtCommand
{
    public static Command Create()
    {
        var output = new Argument<string>("out") { Description = "The PNG file to write." };
        var sources = new Argument<string[]>("sources") { Description = "Folders or SVG files.", Arity = ArgumentArity.OneOrMore };
        var size = new Option<int>("--size") { Description = "The height of a row in pixels.", DefaultValueFactory = _ => 240 };
        var only = new Option<string[]>("--only") { Description = "Only names that hold one of these words.", AllowMultipleArgumentsPerToken = true };
        var command = new Command("art", "Draws a labelled contact sheet of art sources.") { output, sources, size, only };
        command.SetAction(line => Run(line.GetRequiredValue(output), line.GetRequiredValue(sources), line.GetValue(size), line.GetValue(only) ?? []));
        return command;
    }

    private static int Run(string output, string[] sources, int size, string[] only)
    {
        var faults = 0;
        // The outer Try catches faults in the assets, a source or the sheet, which end the run.
        // The inner one covers a single drawing, so the others are still drawn and the sheet is
        // still saved.
        Try(() =>
        {
            var composer = new ArtComposer(FindAssets());
            var sheet = new ContactSheet(size);
            foreach (var source in sources)
            {
                var folder = new ArtFolder(source, composer);
                var names = folder.Names.Where(name => name.EndsWith(".svg", StringComparison.Ordinal));
                // Without words every name passes. Otherwise one match is enough, and case counts:
                // raven finds raven_old.svg but not Raven.svg.
                foreach (var name in names.Where(name => only.Length == 0 || only.Any(name.Contains)))
                {
                    Try(() => sheet.Add(Path.ChangeExtension(name, null), folder.Read(name)));
                }
            }

            sheet.Save(output);
            Console.WriteLine($"{output}: {sheet.Count} pictures");
        });
        return faults == 0 ? 0 : 1;

        // Reports malformed data and counts it for the exit code. Other exceptions, such as a
        // missing file, are not caught.
        void Try(Action step)
        {
            try
            {
                step();
            }
            catch (InvalidDataException error)
            {
                Console.Error.WriteLine(error.Message);
                faults++;
            }
        }
    }

    /// <summary>The assets of the repository that the command is run in, else the copy beside the executable.</summary>
    private static string FindAssets()
    {
        // Climbs from the current folder to the root until one holds assets/palette.svg, so the
        // command also works from a subfolder.
        for (var folder = new DirectoryInfo(Environment.CurrentDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "assets", "palette.svg")))
            {
                return Path.Combine(folder.FullName, "assets");
            }
        }

        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
