using System.CommandLine;
using System.Reflection;
using Lanternmarch.Desktop;
using Lanternmarch.Engine;
using Lanternmarch.Server;

namespace Lanternmarch.Dev;

public enum AccountKind
{
    New,

    /// <summary>In the middle of the game: see <see cref="IVeteranSetup"/>.</summary>
    Veteran,
}

public sealed record DriverOptions
{
    /// <summary>Null: a temporary folder, removed afterwards.</summary>
    public string? DataFolder { get; init; }

    public AccountKind Account { get; init; }

    /// <summary>Seeds the client's and the server's chance; <see cref="DefaultSeed"/> unless told otherwise.</summary>
    public int Seed { get; init; } = DefaultSeed;

    /// <summary>The seed of the options that name none: 1, or what a test assembly chose when it loaded.</summary>
    public static int DefaultSeed { get; set; } = 1;

    /// <summary>The device's language: "en" or "zh".</summary>
    public string Language { get; init; } = "en";

    public Vector2Int Window { get; init; } = new(Screen.CanvasWidth, Screen.MinHeight);

    /// <summary>Allows the server's developer calls.</summary>
    public bool Developer { get; init; }

    /// <summary>Plays the tutorial. Otherwise the player has skipped it, so that a script meets no tutorial step.</summary>
    public bool Tutorial { get; init; }

    /// <summary>Vouches for identities of the phones' platforms. The default refuses them.</summary>
    public IIdentityVerifier IdentityVerifier { get; init; } = new NoIdentityService();

    /// <summary>Searched for more of the server's handlers and listeners: a test's way to stand in for a fault.</summary>
    public IReadOnlyList<Assembly> ServerFeatures { get; init; } = [];
}

/// <summary>Gives a command the options of a <see cref="Driver"/>.</summary>
public sealed class DriverArguments
{
    private readonly Option<string?> _dataFolder = LaunchOptions.DataFolder("a temporary folder");
    private readonly Option<Vector2Int?> _window = LaunchOptions.WindowSize();
    private readonly Option<AccountKind?> _account = new("--account") { Description = "How far the player has come" };
    private readonly Option<int?> _seed = new("--seed") { Description = "Seeds the client's and the server's chance" };
    private readonly Option<string?> _language = new("--language") { Description = "The device's language" };
    private readonly Option<bool> _developer = new("--developer") { Description = "Allow the developer calls" };
    private readonly Option<bool> _tutorial = new("--tutorial") { Description = "Play the tutorial" };

    public DriverArguments(Command command)
    {
        _language.AcceptOnlyFromAmong("en", "zh");
        foreach (var option in new Option[] { _dataFolder, _account, _seed, _language, _window, _developer, _tutorial })
            command.Options.Add(option);
    }

    public static DriverOptions Parse(string[] words)
    {
        var command = new Command("options");
        var arguments = new DriverArguments(command);
        var parsed = command.Parse(words);
        return parsed.Errors is [var first, ..]
            ? throw new DriveException(first.Message)
            : arguments.Over(new(), parsed);
    }

    /// <summary>The defaults, changed by the options that were given.</summary>
    public DriverOptions Over(DriverOptions defaults, ParseResult parsed) =>
        new()
        {
            DataFolder = parsed.GetValue(_dataFolder) ?? defaults.DataFolder,
            Account = parsed.GetValue(_account) ?? defaults.Account,
            Seed = parsed.GetValue(_seed) ?? defaults.Seed,
            Language = parsed.GetValue(_language) ?? defaults.Language,
            Window = parsed.GetValue(_window) ?? defaults.Window,
            Developer = parsed.GetValue(_developer) || defaults.Developer,
            Tutorial = parsed.GetValue(_tutorial) || defaults.Tutorial,
        };
}
