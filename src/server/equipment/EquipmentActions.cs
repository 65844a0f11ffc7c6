/*
 * Routes an equipment request by its Action to levelling, resetting or merging, and reads Extra as
 * the type which that action takes: a number of levels, a mode, a list of piece ids or a rarity.
 */
using proto.equip;

namespace Lanternmarch.Server;

internal static class EquipmentActions
{
    [Handles(CallIds.RpcEquipAction)]
    private static object Act(Player player, EquipActionReq request)
    {
        player.Because(request.Action);
        switch (request.Action)
        {
            // The one action that answers with the stored list, encoded by Payload; the others
            // break out to an empty EquipList, hence the return type of object.
            case EquipActionType.EquipActionInfo:
                return Payload.Base64(player.State<EquipList>());
            case EquipActionType.EquipActionUpgradeLv:
                EquipmentGrowth.LevelUp(player, player.Piece(request.Id), Payload.Read<int>(request.Extra));
                break;
            case EquipActionType.EquipActionReset:
                EquipmentGrowth.Reset(player, player.Piece(request.Id), Payload.Read<int>(request.Extra));
                break;
            case EquipActionType.EquipActionMerge:
                Merging.Merge(player, player.Piece(request.Id), Payload.Read<List<string>>(request.Extra));
                break;
            case EquipActionType.EquipActionOnekeyMerge:
                Merging.MergeAll(player, Payload.Read<int>(request.Extra));
                break;
            default:
                throw new Refusal(err.BadInput);
        }

        // What changed reaches the client by notice.
        return new EquipList();
    }
}
