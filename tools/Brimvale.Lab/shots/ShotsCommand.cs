/*
 * Finds the picture tours by reflection and runs them. Create declares the "shots" command and
 * passes its parsed values to Run, which asks Tours for the methods marked with ShotsAttribute and
 * calls each with a new Studio. A tour is a static method that takes a Studio and returns nothing;
 * marking it is enough to have it run. Tours run three at a time, so they must not depend on each
 * other or on their order.
 */
using System.CommandLine;
using System.Reflection;

namespace Brimvale.Lab;

/// <summary>Marks a static method that takes a <see cref="Studio"/> and pictures the named scenes and popups.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class ShotsAttribute(params string[] names) : Attribute
{
    /// <summary>
    /// Compared with --only regardless of case; the class name without "Shots" counts as one more
    /// name.
    /// </summary>
    public string[] Names => names;
}

/// <summary>Writes a picture of every scene and popup.</summary>
internal static class ShotsCommand
{
    private static readonly string[] Languages = ["EN", "RU", "FR", "DE", "IT"];

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var only = new Option<string?>("--only") { Description = "Only the tours that picture this scene or popup, or whose class is NAME + \"Shots\"." };
        // The code is put in upper case before it is validated, so "de" is accepted as "DE". The
        // default bypasses the parser and is already in upper case.
        var language = new Option<string>("--lang")
        {
            Description = "The interface language.",
            DefaultValueFactory = _ => "EN",
            CustomParser = given => given.Tokens[0].Value.ToUpperInvariant(),
        };
        language.Validators.Add(given =>
        {
            // The pattern also skips a missing value, so only a code that was really given can be
            // refused here.
            if (given.GetValueOrDefault<string>() is { } code && !Languages.Contains(code))
            {
                given.AddError($"--lang takes one of {string.Join(", ", Languages)}, not {code}.");
            }
        });
        var command = new Command("shots", "Picture every scene and popup at 720 x 1280.") { folder, only, language };
        command.SetAction(line => Run(line.GetRequiredValue(folder), line.GetValue(only), line.GetRequiredValue(language)));
        return command;
    }

    /// <summary>The tours that picture a name, or all of them.</summary>
    public static List<MethodInfo> Tours(string? only = null) =>
        typeof(ShotsCommand).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(method => method.GetCustomAttribute<ShotsAttribute>() is { } shots
                && (only == null || shots.Names.Append(method.DeclaringType!.Name.Replace("Shots", ""))
                    .Any(name => Pictures(name, only))))
            .ToList();

    /// <summary>Whether a tour named so takes the picture asked for: its own name, or one of its names and a dash, "GuildScene-leaving".</summary>
    private static bool Pictures(string name, string only) =>
        only.Equals(name, StringComparison.OrdinalIgnoreCase)
        || (only.Length > name.Length && only[name.Length] == '-' && only.StartsWith(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Returns the exit code: 0 when every tour ran through, 1 when none matched or at least one
    /// threw.
    /// </summary>
    private static int Run(DirectoryInfo folder, string? only, string language)
    {
        // A name with a suffix picks the whole tour: "PopupShop-gems" has a dash right after the
        // nine letters of "PopupShop", so the shop tour matches and takes its other pictures too.
        var tours = Tours(only);
        if (tours.Count == 0)
        {
            Console.Error.WriteLine($"Nothing is pictured under the name \"{only}\".");
            return 1;
        }

        // Comes after the check above, so a mistyped name leaves no empty folder behind. An
        // existing folder is kept.
        folder.Create();
        var failed = 0;
        Parallel.ForEach(tours, new ParallelOptions { MaxDegreeOfParallelism = 3 }, tour =>
        {
            try
            {
                // Calling through a delegate lets a tour's own exception surface, where a
                // reflective Invoke would wrap it. A marked method with another signature throws
                // here as well and is counted as failed.
                tour.CreateDelegate<Action<Studio>>()(new Studio(folder.FullName, language));
            }
            catch (Exception error)
            {
                // Tours run on several threads, so a plain increment could lose a failure. One
                // failing tour does not stop the others.
                Interlocked.Increment(ref failed);
                Console.Error.WriteLine($"{tour.DeclaringType!.Name}.{tour.Name} failed: {error}");
            }
        });
        return failed == 0 ? 0 : 1;
    }
}
