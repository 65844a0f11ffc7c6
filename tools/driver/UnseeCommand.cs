using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Messages;
using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>
/// <c>unsee ID</c>: the server forgets that the player was shown the announcement of an open feature, as if the game had
/// been quit before it. The client announces it at the next launch.
/// </summary>
public sealed class UnseeCommand : IScriptCommand
{
    public string Name => "unsee";

    public void Run(Driver driver, string[] arguments) =>
        Unsee(
            driver,
            arguments is [var word] ? (int)Script.Number(word) : throw new DriveException("One number, please.")
        );

    public static void Unsee(Driver driver, int feature) =>
        driver.Server.Game.Run(
            ClientEntry.Global.User!.Id,
            player =>
            {
                if (!player.IsOpen(feature))
                    throw new DriveException($"Feature {feature} is not open.");
                var seen = player.Tables.All<DRFunction>().Select(row => row.Id).Where(player.IsOpen);
                var record = new FunctionDataObject { FuncIds = [.. seen.Where(id => id != feature)] };
                player.WriteStorage(StorageKeys.Functions, PlainJson.Write(record));
            }
        );
}
