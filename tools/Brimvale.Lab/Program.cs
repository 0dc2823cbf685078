/*
 * Hands the command line to one of five subcommands and returns its exit code.
 */
using System.CommandLine;
using Brimvale.Lab;

var root = new RootCommand("Brimvale's workbench.")
{
    ArtCommand.Create(),
    ShotsCommand.Create(),
    BenchCommand.Create(),
    MonkeyCommand.Create(),
    RouteCommand.Create(),
};
return root.Parse(args).Invoke();
