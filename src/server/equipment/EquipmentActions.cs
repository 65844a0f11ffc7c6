using proto.equip;

namespace Lanternmarch.Server;

internal static class EquipmentActions
{
    [Handles(CallIds.RpcEquipAction)]
    private static object Act(Player player, EquipActionReq request)
    {
        player.Because(request.Action);
        return request.Action switch
        {
            EquipActionType.EquipActionInfo => Payload.Base64(player.State<EquipList>()),
            EquipActionType.EquipActionUpgradeLv => Change(player, request, EquipmentGrowth.LevelUp),
            EquipActionType.EquipActionReset => Change(player, request, EquipmentGrowth.Reset),
            // TODO: merging.
            _ => throw new Refusal(err.NotOpen),
        };
    }

    /// <summary>What it did reaches the client by notice, so the reply is empty.</summary>
    private static EquipList Change(Player player, EquipActionReq request, Action<Player, EquipData, int> change)
    {
        change(player, player.Piece(request.Id), Payload.Read<int>(request.Extra));
        return new();
    }
}
