using proto.consts;
using proto.user;

namespace ClientFramework;

// The privileges that the server has granted, and what they come to in numbers.
public partial class GlobalComponent
{
    /// <summary>An id may be held more than once, and then counts each time.</summary>
    public List<int> Privileges { get; private set; } = [];

    public Task RpcPrivilegesInfo() =>
        Request(
            C_SMsg.RpcPrivilegesInfo,
            "",
            text =>
            {
                Privileges = PlainJson.Read<List<int>>(text) ?? [];
                _Wallet.UpdateMaxResValue();
            }
        );

    public void NoticePrivilges(string content)
    {
        Log.Info(content);
        if (NoticeContent(content) is not { } json)
            return;

        var change = PrivilegeNotification.Parser.ParseJson(json);
        Privileges.AddRange(change.Add);
        foreach (var id in change.Del)
            Privileges.Remove(id);
        _Wallet.UpdateMaxResValue();
        Utils.UI.FindUI<UIWorldMain>()?.UpdateFormationHeroCount(true);
    }

    public bool IsExistPrivilegeId(int id) => Privileges.Contains(id);

    /// <summary>The first held privilege of a kind, with this first parameter unless that is 0; else 0.</summary>
    public int GetPrivilegeId(PrivilegeType type, int para = 0)
    {
        foreach (var id in Privileges)
        {
            if (Held(id, type) is { } row && (para == 0 || row.Param1 == para))
                return row.Id;
        }
        return 0;
    }

    public List<int> GetPrivilegeIds(PrivilegeType type) => [.. PrivilegesOf(type).Select(row => row.Id)];

    public bool EnablePrivilege(PrivilegeType privilegeId)
    {
        foreach (var id in Privileges)
        {
            if (Held(id, privilegeId) is not null)
                return true;
        }
        return false;
    }

    /// <summary>Without a key the first parameters are the amounts; with one, the second parameters of the rows it picks.</summary>
    public float GetPrivilegeTotalValue(PrivilegeType type, int _param1 = 0)
    {
        if (_param1 != 0)
            return GetAppointItemAddValue(type, _param1);
        var sum = 0f;
        foreach (var id in Privileges)
        {
            if (Held(id, type) is { } row)
                sum += row.Param1;
        }
        return sum;
    }

    public float GetAppointItemAddValue(PrivilegeType type, int itemId)
    {
        var sum = 0f;
        foreach (var id in Privileges)
        {
            if (Held(id, type) is { } row && row.Param1 == itemId)
                sum += row.Param2;
        }
        return sum;
    }

    public int GetFormationSlot()
    {
        var slots = 0;
        foreach (var id in Privileges)
        {
            if (Held(id, PrivilegeType.TalentPositionAdd) is { } row)
                slots += (int)row.Param1;
        }
        return slots;
    }

    public int GetTotalOpenSlot() => Const.GetTableConst(consts.RoleTeamMaxNum) + GetFormationSlot();

    // The badges ask these every second, so the sums and searches above walk the list themselves.
    private static DRPrivilege? Held(int id, PrivilegeType type) =>
        Utils.Table.Load<DRPrivilege>(id, errorLog: false) is { } row && row.EftId == (int)type ? row : null;

    private IEnumerable<DRPrivilege> PrivilegesOf(PrivilegeType type)
    {
        foreach (var id in Privileges)
        {
            if (Held(id, type) is { } row)
                yield return row;
        }
    }
}
