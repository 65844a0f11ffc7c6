/*
 * Writes the ids of the functions that IsOpen accepts into the player's client storage.
 */
using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Messages;
using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>The veteran has seen the announcement of every open feature.</summary>
internal sealed class VeteranFeatures : IVeteranSetup
{
    /// <summary>
    /// Later than VeteranBase at -100, so IsOpen judges the account with its experience granted.
    /// </summary>
    public int Order => 200;

    public void Apply(Player player)
    {
        var seen = player.Tables.All<DRFunction>().Select(row => row.Id).Where(player.IsOpen);
        player.WriteStorage(StorageKeys.Functions, PlainJson.Write(new FunctionDataObject { FuncIds = [.. seen] }));
    }
}
