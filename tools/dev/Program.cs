using System.CommandLine;
using Lanternmarch.Dev;

var root = new RootCommand("Lanternmarch's development commands");
foreach (var command in Discovery.All<IDevCommand>())
    root.Subcommands.Add(command.Create());
return root.Parse(args).Invoke();
