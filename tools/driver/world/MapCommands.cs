using ClientFramework;
using proto.map;

namespace Lanternmarch.Dev;

/// <summary>A command that takes one number, which but for "rest" is the id of a map point.</summary>
internal abstract class MapScriptCommand(string name, Action<Explorer, int> act) : IScriptCommand
{
    public string Name => name;

    public void Run(Driver driver, string[] arguments) =>
        act(
            new Explorer(driver),
            arguments is [var word] ? (int)Script.Number(word) : throw new DriveException("One number, please.")
        );
}

internal sealed class WalkCommand() : MapScriptCommand("walk", (explorer, id) => explorer.WalkTo(id));

internal sealed class ClearCommand() : MapScriptCommand("clear", (explorer, id) => explorer.Clear(id));

internal sealed class UseCommand() : MapScriptCommand("use", (explorer, id) => explorer.Use(id));

internal sealed class NearCommand() : MapScriptCommand("near", (explorer, id) => explorer.ExpectNear(id));

internal sealed class SeesCommand() : MapScriptCommand("sees", (explorer, id) => explorer.ExpectInSight(id));

/// <summary><c>framed</c>: expects the camera to be on the team rather than showing some other place.</summary>
internal sealed class FramedCommand : IScriptCommand
{
    public string Name => "framed";

    public void Run(Driver driver, string[] arguments)
    {
        if (arguments.Length > 0)
            throw new DriveException("No arguments, please.");
        new Explorer(driver).ExpectTeamFramed();
    }
}

internal sealed class RestCommand() : MapScriptCommand("rest", (explorer, seconds) => explorer.Rest(seconds));

/// <summary>
/// <c>complete ID</c>: expects the server's own record of the point. The client holds only the records that it reads:
/// those of points with a price, a condition or a time of return, and those that a visit has just brought.
/// </summary>
internal sealed class CompleteCommand : IScriptCommand
{
    public string Name => "complete";

    public void Run(Driver driver, string[] arguments)
    {
        if (arguments is not [var word])
            throw new DriveException("One number, please.");
        var id = (int)Script.Number(word);
        var kept = driver.Server.Game.Run(
            ClientEntry.Global.User!.Id,
            player => player.State<WorldPoints>().Data.ContainsKey(id)
        );
        if (!kept)
            throw new DriveException("The server has no record of it.");
    }
}

/// <summary>
/// <c>holds ID N</c>: expects a camp, resource or chest point of the team's part of the map to hold N of what it makes
/// now. A point that is switched off holds nothing, so it fails rather than passing by default.
/// </summary>
internal sealed class HoldsCommand : IScriptCommand
{
    public string Name => "holds";

    public void Run(Driver driver, string[] arguments)
    {
        if (arguments is not [var word, var count])
            throw new DriveException("Write: holds ID N");
        var point = Explorer.Point((int)Script.Number(word));
        if (!point.valid)
            throw new DriveException($"{point.pointID} is switched off: the team is too far from it.");
        if (point.curAmount != (int)Script.Number(count))
            throw new DriveException($"{point.pointID} holds {point.curAmount}.");
    }
}

/// <summary>
/// <c>forget ID</c>: the server drops its record of a point, as if the player had never opened or beaten it. The
/// client holds its copy until the next restart.
/// </summary>
internal sealed class ForgetCommand : IScriptCommand
{
    public string Name => "forget";

    public void Run(Driver driver, string[] arguments)
    {
        if (arguments is not [var word])
            throw new DriveException("One number, please.");
        var id = (int)Script.Number(word);
        var forgotten = driver.Server.Game.Run(
            ClientEntry.Global.User!.Id,
            player => player.State<WorldPoints>().Data.Remove(id)
        );
        if (!forgotten)
            throw new DriveException("The server has no record of it.");
    }
}
