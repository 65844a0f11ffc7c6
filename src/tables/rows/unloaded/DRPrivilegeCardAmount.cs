/*
 * Ties a fractional amount and a time to another row's id, RelatedId.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRPrivilegeCardAmount : GameDataRowBase
{
    public int RelatedId { get; init; }
    public float Amount { get; init; }
    public int Time { get; init; }
}
