/*
 * Sends what the player does to heroes, teams, equipment and skins through RoleAction, which packs
 * action, hero id and a text extra into one server call. The form of the extra depends on the
 * action: a number, a JSON list or nothing. NoticedRoleAction only checks the reply and runs a
 * follow-up, while the team, proficiency, bag and skin unlock calls store what the reply holds.
 */
using proto.role;
using static Lanternmarch.Client.Const.TableDefine.Level;
using static proto.role.RoleActionType;

namespace ClientFramework;

// Everything the player does to a hero is one call; what it changed mostly comes back in the hero notice.
public partial class GlobalComponent
{
    /// <summary>Puts the hero into the team, or takes them out of it.</summary>
    public Task RpcFormation(string heroId, TeamType _type) => ChangeTeam(RoleActionBattle, heroId, _type);

    /// <summary>
    /// Names no hero, so the id is empty; for the normal team CanChangeTeam is asked with that
    /// empty id.
    /// </summary>
    public Task RpcOneKeyFormation(TeamType _type) => ChangeTeam(RoleActionOnekeyTeamBattle, "", _type);

    public Task RpcTeamCreate(List<int> _ids, Action? _callBack = null) =>
        RoleAction(
            RoleActionTeamCreate,
            "",
            PlainJson.Write(_ids),
            text =>
            {
                // The reply is stored first, so the callback finds the new team in place.
                SetTeamData(RoleTeams.Parser.ParseJson(text));
                _callBack?.Invoke();
            }
        );

    public Task RpcTeamSync(TeamType _type) =>
        RoleAction(RoleActionTeamSync, "", TeamNumber(_type), text => SetTeamData(RoleTeams.Parser.ParseJson(text)));

    /// <param name="extra">How many levels to gain.</param>
    public Task RpcUpgradeLevel(string heroId, int extra) =>
        NoticedRoleAction(
            RoleActionUpgradeLv,
            heroId,
            extra.ToString(),
            () => Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.HeroLevUp)
        );

    /// <param name="customHeros">The heroes to consume.</param>
    public Task RpcUpgradeStar(string heroId, List<string> customHeros, Action? callback = null) =>
        NoticedRoleAction(
            RoleActionUpgradeStar,
            heroId,
            PlainJson.Write(customHeros),
            () =>
            {
                // The callback runs before awakening's unlock is refreshed and the cultivation
                // info requested. That request is not awaited, so the returned task can end before
                // its answer comes.
                callback?.Invoke();
                RefreshFuncUnlock(Const.TableDefine.Function.Role_Awake, 1);
                ReqRoleCultivateInfo().Forget();
            }
        );

    public Task RpcAwake(string heroId, Action? callback = null) =>
        NoticedRoleAction(
            RoleActionAwake,
            heroId,
            "",
            () =>
            {
                Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.LevelUp);
                callback?.Invoke();
            }
        );

    /// <param name="extr">The kind of reset.</param>
    public Task RpcReBorn(string heroId, int extr) => NoticedRoleAction(RoleActionReborn, heroId, extr.ToString());

    public Task RpcResolve(List<string> heroId) => NoticedRoleAction(RoleActionResolve, "", PlainJson.Write(heroId));

    public Task RpcFuse(string heroId, List<string> equips) =>
        NoticedRoleAction(RoleActionFuse, heroId, PlainJson.Write(equips));

    public Task RpcWearEquip(string heroId, List<string> equipId)
    {
        // Set before the request goes out, so that it is already in place when the reply or the
        // hero notice arrives.
        EMEvent.SetEquipEventType(EMEvent.EquipUpdateType.穿戴装备);
        return NoticedRoleAction(RoleActionWearEquip, heroId, PlainJson.Write(equipId));
    }

    public Task RpcTakeOffEquip(string heroId, List<string> equipId) =>
        NoticedRoleAction(RoleActionTakeoffEquip, heroId, PlainJson.Write(equipId));

    /// <param name="extra">The reward's id.</param>
    public Task RpcProficiencyReward(string heroId, int extra, Action? callback = null) =>
        RoleAction(
            RoleActionProficiencyReward,
            heroId,
            extra.ToString(),
            text =>
            {
                MergeProficiency(text);
                callback?.Invoke();
            }
        );

    public Task RpcProficiency() => RoleAction(RoleActionProfInfo, "", "", MergeProficiency);

    public Task RpcExpandBag() =>
        RoleAction(
            RoleActionExtend,
            "",
            "",
            text =>
            {
                // The reply is a bare number that replaces the count, not one to add to it.
                // Anything else makes int.Parse throw, and the hero list is then not refreshed.
                ExpandTimes = int.Parse(text);
                Utils.UI.FindUI<UIHeroList>()?.RefreshView(null);
                Log.Info("RoleActionExtend" + text);
            }
        );

    public Task RpcSkinActive(string id, int skin, int roleid, Action? UpdatePage = null) =>
        RoleAction(
            RoleActionSkinActive,
            "",
            skin.ToString(),
            text =>
            {
                // Adds only skins not yet listed: with 1 and 2 known, a reply of 2 and 3 adds 3.
                // The new ids are collected into a list of their own first, because Except reads
                // UnlockRoleSkinList lazily and AddRange would be changing it meanwhile. A null
                // reply adds nothing.
                UnlockRoleSkinList.AddRange([.. (PlainJson.Read<List<int>>(text) ?? []).Except(UnlockRoleSkinList)]);
                UpdatePage?.Invoke();
                MDEvent_RoleSkin(1, skin, roleid);
            }
        );

    /// <param name="skin">0 for the hero's own look.</param>
    public Task RpcWearSkin(string id, int skin, int roleid, Action? UpdatePage = null) =>
        NoticedRoleAction(
            RoleActionSkinSelect,
            id,
            skin.ToString(),
            () =>
            {
                // Runs once the reply has passed its check; the hero's new look itself comes with
                // the hero notice.
                UpdatePage?.Invoke();
                MDEvent_RoleSkin(2, skin, roleid);
            }
        );

    /// <summary>
    /// The normal team is written as an empty text, the others as their enum number.
    /// </summary>
    private static string TeamNumber(TeamType type) => type == TeamType.Normal ? "" : ((int)type).ToString();

    private Task ChangeTeam(RoleActionType action, string heroId, TeamType type)
    {
        // Other teams are sent without asking CanChangeTeam, and their reply is the changed team,
        // which is stored at once.
        if (type != TeamType.Normal)
            return RoleAction(
                action,
                heroId,
                TeamNumber(type),
                text => UpdateLevelTeam(RoleTeam.Parser.ParseJson(text))
            );

        // The normal team's reply is ignored, since the change comes in the hero notice. If
        // CanChangeTeam refuses, nothing is sent and the task is already finished.
        return CanChangeTeam(heroId) ? RoleAction(action, heroId, "", _ => { }) : Task.CompletedTask;
    }

    private void MergeProficiency(string text)
    {
        // Overwrites only the heroes named in the reply and keeps the records of the others. A
        // reply that yields no data changes nothing.
        foreach (
            var (roleId, record) in DeserializeRpcData(RoleProficiencyInfoRes.Parser, text, true)?.Proficiency ?? []
        )
            Proficiency[roleId] = record;
    }

    /// <summary>An action whose reply is only checked for its form.</summary>
    private Task NoticedRoleAction(RoleActionType action, string heroId, string extra, Action? then = null) =>
        RoleAction(
            action,
            heroId,
            extra,
            text =>
            {
                // Called for its check alone, so the parsed heroes are discarded. The follow-up
                // comes after it and does not run if the parsing throws.
                DeserializeRpcData(RoleDatas.Parser, text, true);
                then?.Invoke();
            }
        );

    /// <summary>
    /// The request's ToString writes protobuf's JSON form, which is the text that Request sends.
    /// </summary>
    private Task RoleAction(RoleActionType action, string heroId, string extra, Action<string> onReply) =>
        Request(
            C_SMsg.RpcRoleAction,
            new RoleActionReq
            {
                Action = action,
                Id = heroId,
                Extra = extra,
            }.ToString(),
            onReply
        );
}
