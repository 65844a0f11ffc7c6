/*
 * Requests the inventory's role list, keeps the latest reply in RoleRecords and answers lookups
 * from it. Each reply to RpcGetRoleInfo replaces the whole list, then FollowRoleAction does what
 * the requested action calls for, and the caller's callback runs last.
 */
using proto.inventory;

namespace ClientFramework;

// The inventory's own record of roles, which is separate from the hero cards and is not loaded at login.
public partial class GlobalComponent
{
    private const int RolesForAnalyticsMark = 5;

    /// <summary>The inventory's record of roles and their counts, which the members below forward to.</summary>
    public RoleRecords RoleRecords { get; } = new();

    public RoleList RoleInfo
    {
        get => RoleRecords.Roles;
        private set => RoleRecords.Roles = value;
    }
    /// <summary>
    /// FollowRoleAction raises it for the RoleBattle and RoleChangeskin actions. It is a plain
    /// delegate property, so subscribe with +=; a bare assignment drops the handlers already there.
    /// </summary>
    public Action? OnRoleChangeEvent { get; set; }

    public Task InitRoleInfo() => RpcGetRoleInfo(new ReqRoleAction { Action = InventoryAction.RoleGet });

    /// <summary>
    /// Returns the shared RoleInfo itself, or null when Fetch reports failure, so a null result
    /// does not mean that RoleInfo is empty.
    /// </summary>
    public async Task<RoleList?> RpcGetRoleInfo(ReqRoleAction Roleaction, Action? _callBack = null)
    {
        var answered = await Fetch(
            C_SMsg.RpcRoleAction,
            Roleaction.ToString(),
            RoleList.Parser,
            reply =>
            {
                // Stored first, because FollowRoleAction counts this list and the callback may
                // read it.
                RoleInfo = reply;
                FollowRoleAction(Roleaction.Action);
                _callBack?.Invoke();
            }
        );
        return answered ? RoleInfo : null;
    }

    /// <summary>
    /// The reply's text is ignored and RoleInfo is left as it was; a caller who needs the new
    /// counts has to request them.
    /// </summary>
    public Task RpcMergeRoleFragment(int _itemID, int _itemNum, int _matItemID, Action? _callBack = null)
    {
        var request = new mergeRoleFragmentReq
        {
            TargetItemId = _itemID,
            TargetItemNum = _itemNum,
            MaterialItemId = _matItemID,
        };
        return Request(C_SMsg.rpc_merge_role_fragment, request.ToString(), (string _) => _callBack?.Invoke());
    }

    public DRRole? GetBattleRole() => null;

    public Role? GetRole(string _serID) => RoleRecords.Find(_serID);

    /// <summary>
    /// Takes a table id, which is first turned into the server's id that the records are searched
    /// by.
    /// </summary>
    public Role? GetRole(int id) => GetRole(GetRoleServerID(id.ToString()));

    public string GetRoleServerID(string _tableID) => RoleRecords.ServerId(_tableID);

    public int GetAllRoleTotalLevel() => RoleRecords.ActiveLevels();

    public int GetRoleCount() => RoleRecords.ActiveCount();

    public string GetRoleProficencyName(int type) => Utils.Text.GetLanguageText(RoleRecords.ProficiencyKey(type));

    /// <summary>New heroes are presented by the hero notice, so there is nothing to show here.</summary>
    public void ShowNewRole(int newid, IDictionary<string, Role>? oldData) { }

    private void FollowRoleAction(InventoryAction action)
    {
        switch (action)
        {
            // The condition covers both actions. With four roles nothing happens; at five or more
            // the flag is set and saved, and from then on it keeps this branch from running again.
            case InventoryAction.RoleGet
            or InventoryAction.RoleActive
                when RoleInfo.List.Count >= RolesForAnalyticsMark && !MaiDianStorageData.GetHeroFive:
                MaiDianStorageData.GetHeroFive = true;
                SaveMaidian();
                break;
            case InventoryAction.RoleBattle or InventoryAction.RoleChangeskin:
                OnRoleChangeEvent?.Invoke();
                break;
            case InventoryAction.RoleUpgrade:
                CheckOpenFunc(Const.TableDefine.OpenFuncCondition.HeroLevel);
                break;
        }
    }
}
