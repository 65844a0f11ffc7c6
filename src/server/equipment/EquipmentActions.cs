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
            // TODO: levels, merging and resets.
            _ => throw new Refusal(err.NotOpen),
        };
    }
}
