/*
 * Script words for acting on the world map. Each class hands a name and an action to
 * MapScriptCommand, whose Run reads the one argument and calls the action with a new Explorer, so
 * nothing is kept between two commands in these classes.
 */
using ClientFramework;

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

internal sealed class RestCommand() : MapScriptCommand("rest", (explorer, seconds) => explorer.Rest(seconds));

/// <summary>
/// Leaves the explorer unused and asks the client's own data instead. That a record exists is
/// enough; what it holds is not looked at.
/// </summary>
internal sealed class CompleteCommand()
    : MapScriptCommand(
        "complete",
        (_, id) =>
        {
            if (ClientEntry.Global.GetWorldPoint(id) is null)
                throw new DriveException("The server has no record of it.");
        }
    );
