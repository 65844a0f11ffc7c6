namespace Lanternmarch.Dev;

/// <summary>One feature's screens for <c>./dev shots</c>. Put it in tools/dev/shots/catalogue.</summary>
public interface IShotCatalogue
{
    IEnumerable<Shot> Shots { get; }
}

public enum ShotStart
{
    /// <summary>Logged in and standing in the world.</summary>
    World,

    /// <summary>Just launched: no frame has run.</summary>
    Launch,
}

/// <summary>A screen and how to open it, in a freshly launched game. Its picture is <c>Name.png</c>.</summary>
/// <param name="Tabs">Targets that are then tapped in turn, each for a further picture, <c>Name-Tab.png</c>.</param>
public sealed record Shot(string Name, Action<Driver> Open, params string[] Tabs)
{
    public ShotStart Start { get; init; }
    public AccountKind Account { get; init; } = AccountKind.Veteran;

    /// <summary>Runs the game as a developer's, whatever the command line says.</summary>
    public bool Developer { get; init; }

    /// <summary>Plays the tutorial, which is otherwise skipped.</summary>
    public bool Tutorial { get; init; }

    /// <summary>Seconds between opening or tapping and the picture.</summary>
    public float Settle { get; init; } = 1;
}
