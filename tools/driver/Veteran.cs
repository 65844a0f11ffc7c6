using Lanternmarch.Server;

namespace Lanternmarch.Dev;

/// <summary>One feature's share of the mid-game account. It runs on the server, at the account's first login.</summary>
public interface IVeteranSetup
{
    /// <summary>Lower runs first.</summary>
    int Order => 0;

    void Apply(Player player);
}

/// <summary>Known to the server only when the driver asks for a veteran.</summary>
internal static class Veteran
{
    [Listens]
    private static void Promote(Player player, LoggedIn _)
    {
        var mark = player.State<Mark>();
        if (mark.Promoted)
            return;
        mark.Promoted = true;
        foreach (var setup in Discovery.All<IVeteranSetup>().OrderBy(setup => setup.Order))
            setup.Apply(player);
    }

    private sealed class Mark
    {
        public bool Promoted { get; set; }
    }
}
