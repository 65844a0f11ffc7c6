/*
 * Holds a refresh time with two ordered number lists, both empty unless filled.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRRecruitControl : GameDataRowBase
{
    public int RefreshTime { get; init; }
    public List<int> RoleSet { get; init; } = [];
    public List<int> RecruitOrder { get; init; } = [];
}
