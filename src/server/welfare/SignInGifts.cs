using proto.user;

namespace Lanternmarch.Server;

internal static class SignInGifts
{
    [Handles(CallIds.RpcSignInInfo)]
    private static SignInDatas Info(Player player) => player.State<SignInDatas>();
}
