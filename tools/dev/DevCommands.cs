using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Lanternmarch.Dev;

/// <summary>The tool's command line: every command, each of which refuses an option it does not know.</summary>
public static class DevCommands
{
    public static RootCommand Create()
    {
        var root = new RootCommand("Lanternmarch's development commands");
        foreach (var command in Discovery.All<IDevCommand>())
            root.Subcommands.Add(RefusingUnknownOptions(command.Create()));
        return root;
    }

    /// <summary>
    /// A word that looks like an option and is none of the command's would otherwise be taken for one of its
    /// arguments, such as a screen's name, and so would the value after it.
    /// </summary>
    private static Command RefusingUnknownOptions(Command command)
    {
        command.Validators.Add(result =>
        {
            foreach (var argument in result.Children.OfType<ArgumentResult>())
            foreach (var token in argument.Tokens)
                if (LooksLikeOption(token.Value))
                    result.AddError(
                        $"'{command.Name}' has no option {token.Value}. See ./dev {command.Name} --help for its options."
                    );
        });
        foreach (var child in command.Subcommands)
            RefusingUnknownOptions(child);
        return command;
    }

    private static bool LooksLikeOption(string word) =>
        word.Length > 1 && word[0] == '-' && !double.TryParse(word, CultureInfo.InvariantCulture, out _);
}
