/*
 * Reports a player without privileges or buildings: the lookups return null or 0 for every
 * argument.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace ClientFramework;

// TODO: build with the privileges and the buildings.
public partial class GlobalComponent
{
    public int[] Privileges { get; } = [];
    /// <summary>
    /// GetBuilding does not consult this, so entries added here leave its answer null.
    /// </summary>
    public Dictionary<int, proto.building.Building> Building { get; } = [];

    public proto.building.Building? GetBuilding(int id) => null;

    public int GetPrivilegeId(PrivilegeType type, int param) => 0;

    public float GetPrivilegeTotalValue(PrivilegeType type, int param) => 0;

    public int GetTotalOpenSlot() => 0;
}
