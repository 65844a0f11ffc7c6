using proto.user;

namespace Lanternmarch.Server;

internal static class DailySignIn
{
    [Handles(CallIds.RpcSignInInfo_Old)]
    private static SignInInfo Info(Player player)
    {
        var record = player.State<SignInAward>();
        return new SignInInfo { Info = record, Signed = record.SignTime >= Calendar.StartOfDay(player.Now) };
    }
}
