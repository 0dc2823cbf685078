using System.CommandLine;
using Brimvale.Lab;

var root = new RootCommand("Brimvale's workbench.")
{
    ArtCommand.Create(),
};
return root.Parse(args).Invoke();
