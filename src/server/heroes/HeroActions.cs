using proto.role;

namespace Lanternmarch.Server;

internal static class HeroActions
{
    [Handles(CallIds.RpcRoleAction)]
    private static object Act(Player player, RoleActionReq request)
    {
        player.Because(request.Action);
        return request.Action switch
        {
            RoleActionType.RoleActionInfo => Payload.Base64(
                new RoleListInfoRes
                {
                    RoleAttrs = { player.Appraise(player.Heroes()) },
                    Data = player.State<RoleDatas>(),
                }
            ),
            // TODO: teams, growth, wearing, skins, resets and dismissal.
            _ => throw new Refusal(err.NotOpen),
        };
    }

    // A hero may have been dismissed since the screen listed them.
    [Handles(CallIds.RpcRoleAttr)]
    private static RolesAttrs TellAttributes(Player player, HashSet<string> ids) =>
        new() { Attr = { player.Appraise(player.Heroes().Where(hero => ids.Contains(hero.Id))) } };

    [Handles(CallIds.RpcRolesSumPower)]
    private static RoleDatas TellPower(Player player)
    {
        player.Appraise(player.Heroes());
        return player.State<RoleDatas>();
    }
}
