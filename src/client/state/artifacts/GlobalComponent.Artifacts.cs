/*
 * Mirrors the server's artifact data and keeps the table row of the companion chosen for battle.
 * Each call goes through ArtifactCall, which replaces ArtifactInfo with the reply and then runs
 * the call's own step. Steps that can change the chosen companion or its star call
 * GetBattleArtifact, which renews battleArtifactTable and raises OnBattleArtifactUpdate.
 */
using proto.inventory;

namespace ClientFramework;

// The basic artifact and the companions, of which one can fight beside the heroes.
public partial class GlobalComponent
{
    public ArtifactData ArtifactInfo { get; private set; } = new();

    /// <summary>The chosen companion at its present star.</summary>
    public DRArtifactSp? battleArtifactTable { get; private set; }
    /// <summary>
    /// Turns true once the first info reply has been stored and the companion looked up.
    /// </summary>
    public bool IsRpcAtrifactInfo { get; private set; }
    public Action? OnBattleArtifactUpdate { get; set; }

    public Task RpcArtifactInfo() =>
        ArtifactCall(
            C_SMsg.rpc_artifact_info,
            "",
            () =>
            {
                GetBattleArtifact();
                IsRpcAtrifactInfo = true;
            }
        );

    public Task RpcArtifactUpgrade(long itemNum, Action? UpdatePage = null)
    {
        // Read before the call, because the reply replaces ArtifactInfo. Items can be spent
        // without a new level: going from 4 to 4 reports nothing, from 4 to 5 reports an upgrade.
        var levelBefore = ArtifactInfo.Level;
        return ArtifactCall(
            C_SMsg.rpc_artifact_upgrade,
            itemNum.ToString(),
            () =>
            {
                UpdatePage?.Invoke();
                if (ArtifactInfo.Level > levelBefore)
                    MDEvent_BaseArtifactUpgrade();
            }
        );
    }

    public Task RpcSpArtifactUpgrade(DRArtifactSp table, int Group, Action? UpdatePage = null) =>
        ArtifactCall(
            C_SMsg.rpc_artifact_upgrade_sp,
            Group.ToString(),
            () =>
            {
                // The battle row depends on the star, so it goes stale only when the upgraded
                // group is the chosen one. It is renewed before the page updates.
                if (Group == ArtifactInfo.BattleArtifact)
                    GetBattleArtifact();
                UpdatePage?.Invoke();
                MDEvent_SpArtifact(table, 1);
            }
        );

    public Task RpcBattleArtifact(DRArtifactSp table, int group, Action? UpdatePage = null) =>
        ArtifactCall(
            C_SMsg.rpc_artifact_battle,
            group.ToString(),
            () =>
            {
                GetBattleArtifact();
                UpdatePage?.Invoke();
                MDEvent_SpArtifact(table, 2);
            }
        );

    /// <summary>Looks up the chosen companion's row and tells the battle. Keeps the old row if there is none.</summary>
    public void GetBattleArtifact()
    {
        var group = ArtifactInfo.BattleArtifact;
        // A group missing from SpData gives star 0, which ends the method below without raising
        // the event.
        var star = ArtifactInfo.SpData.GetValueOrDefault(group);
        if (
            group < 1
            || star < 1
            || Utils.Table.Rows<DRArtifactSp>().LastOrDefault(row => row.Group == group && row.StarLv == star)
                is not { } chosen
        )
            return;

        // Set before the event, so that listeners read the new row. The event is raised even if
        // the row is the same as before.
        battleArtifactTable = chosen;
        OnBattleArtifactUpdate?.Invoke();
    }

    private Task ArtifactCall(string id, string payload, Action then) =>
        Fetch(
            id,
            payload,
            ArtifactData.Parser,
            reply =>
            {
                // Must come before the step, which reads the new data from ArtifactInfo.
                ArtifactInfo = reply;
                then();
            }
        );
}
