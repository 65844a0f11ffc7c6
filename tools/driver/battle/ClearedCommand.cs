using System.Globalization;
using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.TableDefine.Level;
using static Lanternmarch.Tables.TableKinds.Levels;

namespace Lanternmarch.Dev;

/// <summary>
/// <c>cleared ID</c>: expects the server's record of the level's kind to have the level cleared and, when the level was
/// started by <c>level ID</c>, the player to hold at least its victory's rewards more than then.
/// </summary>
public sealed class ClearedCommand : IScriptCommand
{
    public string Name => "cleared";

    public void Run(Driver driver, string[] arguments)
    {
        if (arguments is not [var text] || !int.TryParse(text, CultureInfo.InvariantCulture, out var id))
            throw new DriveException("Write: cleared ID");
        var level =
            Utils.Table.Load<DRLevel>(id, errorLog: false) ?? throw new DriveException($"There is no level {id}.");
        var record = ClientEntry.Global.GetLevelTypeData((LevelType)level.Type);
        if (record is not { MaxCompleteLevel: var highest } || highest < id)
            throw new DriveException($"The server has level {record?.MaxCompleteLevel ?? 0} as the highest cleared.");
        if (LevelCommand.Started is not ({ } started, var held) || started != id)
            return;
        foreach (var (item, amount) in level.VictoryReward)
        {
            var now = ClientEntry.Global.GetItemCount(item);
            if (now < held[item] + amount)
                throw new DriveException(
                    $"Item {item}: {held[item]} before the fight, {now} now; the victory pays {amount}."
                );
        }
    }
}
