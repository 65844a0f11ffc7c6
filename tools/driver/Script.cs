/*
 * Turns the lines of a drive script into calls on a Driver. The constructor splits the lines into
 * words once; Options reads a leading options line, which a caller needs before it launches the
 * driver, and Run then skips that line and plays the rest in order. Each command is matched
 * against the built-in patterns, and what fits none goes to an IScriptCommand found by its name.
 * The first DriveException ends the script, with the script's name and line put before its
 * message.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>A script command that a feature adds, such as one that walks the team somewhere.</summary>
public interface IScriptCommand
{
    /// <summary>
    /// Compared exactly with a line's first word, and only after the built-in patterns have failed
    /// to match.
    /// </summary>
    string Name { get; }

    /// <summary>
    /// The arguments come without the command's name but with their double quotes still on.
    /// </summary>
    void Run(Driver driver, string[] arguments);
}

/// <summary>A drive script: one command a line. The commands are listed in docs/tools.md.</summary>
public sealed partial class Script(string name, IEnumerable<string> lines)
{
    private const string OptionsCommand = "options";

    /// <summary>The commands that launch the game anew, which alone may follow a quit.</summary>
    private static readonly string[] Relaunches = ["restart", "damage"];

    /// <summary>
    /// Lines are numbered before the empty ones are dropped, so failures name the line as the file
    /// has it. A line of comment alone has no words either, so words[0] exists for each command
    /// kept.
    /// </summary>
    private readonly List<(int Number, string[] Words)> _commands =
    [
        .. lines.Select((line, index) => (Number: index + 1, Words: Split(line))).Where(line => line.Words.Length > 0),
    ];

    /// <summary>
    /// Also the base of a nested script's path: run looks in this file's folder.
    /// </summary>
    public string Name { get; } = name;

    /// <summary>What the script's first command, if that is "options", asks for.</summary>
    public DriverOptions Options =>
        _commands is [(_, [OptionsCommand, .. var words]), ..] ? DriverArguments.Parse(words) : new();

    public static Script Load(string file) =>
        File.Exists(file)
            ? new(file, File.ReadAllLines(file))
            : throw new DriveException($"There is no script {file}.");

    /// <exception cref="DriveException">Its message begins with the file and the line.</exception>
    public void Run(Driver driver, TextWriter output)
    {
        // Only a first line is skipped. A nested script's options are dropped unread, as its
        // driver is already running.
        var commands = _commands.SkipWhile((line, index) => index == 0 && line.Words[0] == OptionsCommand).ToList();
        for (var index = 0; index < commands.Count; index++)
        {
            var (number, words) = commands[index];
            try
            {
                Run(driver, words, output);

                // A stepped game goes on after it asked to quit, where a window closes: what follows would show a game
                // that the player no longer has.
                if (Application.QuitRequested && commands.ElementAtOrDefault(index + 1).Words is { } next)
                {
                    // After a nested script that ended in a quit, the outer script makes this same
                    // check on its own next command.
                    if (!Relaunches.Contains(next[0]))
                        throw new DriveException(
                            "The game quit here, as its window would close: only a relaunch may follow."
                        );
                }
                else if (Application.QuitRequested)
                    output.WriteLine($"{Name}:{number}: the game quit.");
            }
            catch (DriveException failure)
            {
                // Nested failures chain: "a.txt:3: run b.txt: b.txt:7: ...". Other exceptions pass
                // through without a line.
                throw new DriveException($"{Name}:{number}: {string.Join(' ', words)}: {failure.Message}");
            }
        }
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine. The finite check
    /// refuses NaN and infinity, which would spoil waits and spans.
    /// </summary>
    public static float Number(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new DriveException($"{word} is not a number.");

    private void Run(Driver driver, string[] words, TextWriter output)
    {
        // The arms only choose the step, so a bad number fails when the step runs below. A known
        // command with the wrong arguments falls through to the last arm, hence the double meaning
        // of FindAdded's message. A bare allow passes null, which matches no error and so ends an
        // earlier allowance.
        Action step = words switch
        {
            ["tap", var target] => () => driver.Tap(target),
            ["tap", var target, "covered"] => () => driver.Tap(target, covered: true),
            ["hold", var target, var seconds] => () => driver.Hold(target, Number(seconds)),
            ["drag", var from, var to, .. { Length: <= 1 } rest] => () => Drag(driver, from, to, rest),
            ["wheel", var target, var notches] => () => driver.Wheel(target, Number(notches)),
            ["key", var keys, .. { Length: <= 1 } rest] => () => driver.Keys(Seconds(rest, 0), KeysOf(keys)),
            ["type", _, ..] => () => driver.Type(string.Join(' ', words[1..].Select(Unquoted))),
            ["wait", var seconds] => () => driver.Wait(Number(seconds)),
            ["until", _, ..] => () => Look(driver, words[1..], Driver.Patience),
            ["expect", _, ..] => () => Look(driver, words[1..], 0),
            ["tree", .. { Length: <= 1 } target] => () => output.Write(driver.Tree(target.FirstOrDefault())),
            ["shot", var file] => () => driver.Shot(Unquoted(file)),
            ["clock", var span] => () => driver.MoveClock(SpanOf(span)),
            ["enter"] => () => driver.EnterWorld(),
            ["enter", "greeted"] => () => driver.EnterWorld(greeted: true),
            ["restart"] => () => driver.Restart(),
            ["allow", .. { Length: <= 1 } text] => () => driver.AllowErrors(text.Select(Unquoted).FirstOrDefault()),
            ["run", var file] => () =>
                Load(Path.Combine(Path.GetDirectoryName(Name) ?? "", Unquoted(file))).Run(driver, output),
            _ => () => FindAdded(words[0]).Run(driver, words[1..]),
        };
        step();
    }

    private static IScriptCommand FindAdded(string word) =>
        Discovery.All<IScriptCommand>().FirstOrDefault(command => command.Name == word)
        ?? throw new DriveException("There is no such command, or it takes other arguments.");

    private static void Look(Driver driver, string[] words, float patience)
    {
        // The order matters: read as a plain target, "not X" would take X for the time limit, and
        // so would a label with its quoted text.
        if (words is ["not", var gone, .. { Length: <= 1 } limit])
            driver.UntilGone(gone, Seconds(limit, patience));
        else if (words is [var label, ['"', .. var text, '"'], .. { Length: <= 1 } textLimit])
            driver.UntilText(label, text, Seconds(textLimit, patience));
        else if (words is [var target, .. { Length: <= 1 } targetLimit])
            driver.Until(target, Seconds(targetLimit, patience));
        else
            throw new DriveException("Too many arguments; a text goes in double quotes.");
    }

    private static void Drag(Driver driver, string from, string to, string[] rest)
    {
        var start = driver.Reach(from);
        // A signed word that parses as a point is an offset from the start; any other is looked up
        // as a target.
        var end =
            to is ['+' or '-', ..] && Target.TryParsePoint(to, out var offset)
                ? start + offset
                : driver.Reach(to, covered: true);
        driver.Drag(start, end, rest: Seconds(rest, 0.2f));
    }

    private static float Seconds(string[] words, float otherwise) => words is [var word] ? Number(word) : otherwise;

    /// <summary>
    /// Enum.TryParse also takes numbers, so a key must begin with a letter. An empty piece, as in
    /// "a+", fails here too.
    /// </summary>
    private static Key[] KeysOf(string names) =>
        Array.ConvertAll(
            names.Split('+'),
            word =>
                char.IsLetter(word.FirstOrDefault()) && Enum.TryParse<Key>(word, ignoreCase: true, out var key)
                    ? key
                    : throw new DriveException($"There is no key {word}.")
        );

    /// <summary>
    /// "+1.5h" gives the count "1.5" and so 90 minutes.
    /// </summary>
    private static TimeSpan SpanOf(string word) =>
        word switch
        {
            ['+', .. var count, 'd'] => TimeSpan.FromDays(Number(count)),
            ['+', .. var count, 'h'] => TimeSpan.FromHours(Number(count)),
            ['+', .. var count, 'm'] => TimeSpan.FromMinutes(Number(count)),
            ['+', .. var count, 's'] => TimeSpan.FromSeconds(Number(count)),
            _ => throw new DriveException("The clock moves by +Nd, +Nh, +Nm or +Ns."),
        };

    private static string Unquoted(string word) => word is ['"', .. var inner, '"'] ? inner : word;

    /// <summary>
    /// A # ends the line only where it begins a word; "a#b" and a quoted "#5" stay whole.
    /// </summary>
    private static string[] Split(string line) =>
        [.. Words().Matches(line).Select(word => word.Value).TakeWhile(word => !word.StartsWith('#'))];

    /// <summary>
    /// Quotes may open inside a word, so Page/"Big Button" is one word. An unclosed quote counts as
    /// a plain character, and the word ends at the next space.
    /// </summary>
    [GeneratedRegex("""(?:"[^"]*"|\S)+""")]
    private static partial Regex Words();
}
