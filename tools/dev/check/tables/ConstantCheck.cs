using System.Text.RegularExpressions;
using Lanternmarch.Tables;
using proto.consts;
using static Lanternmarch.Client.Const.TableDefine;
using static Lanternmarch.Tables.TableKinds;

namespace Lanternmarch.Dev;

/// <summary>Every design constant that the source names has a row. The client would read a missing one as 0.</summary>
public sealed partial class ConstantCheck : IContentCheck
{
    [GeneratedRegex(
        @"\bconsts\.(?<server>[A-Z]\w+)|\bConstType\.(?<client>[A-Z]\w+)|(GetTable|\.)(Float)?Const\((?<number>\d+)\)"
    )]
    public static partial Regex Use { get; }

    public void Run(Faults faults)
    {
        var tables = CheckedTables.Readable();
        foreach (var (file, line, use) in SourceFiles.Matches(Use))
        {
            if (IdOf(use) is > 0 and var id && !tables.Has(typeof(DRConst), id))
                faults.Add(file, line, $"the table Const has no row {id} for {use.Value}");
        }
    }

    /// <summary>0 when the name is no member of its enumeration.</summary>
    public static int IdOf(Match use)
    {
        if (Enum.TryParse(use.Groups["server"].Value, out consts server))
            return (int)server;
        if (Enum.TryParse(use.Groups["client"].Value, out ConstType client))
            return (int)client;
        return int.TryParse(use.Groups["number"].Value, out var number) ? number : 0;
    }
}
