/*
 * Keeps two separate sign-in records, SignInDatas by kind and SignInInfo for the seven-day
 * calendar, and replaces them from server replies. Claiming in the first stores the new record
 * under its kind, and only two kinds are also reported and given a badge update. In the second,
 * both the sign-in and the award claim go through StoreSevenDays, which announces the change.
 */
using proto.user;

namespace ClientFramework;

// The sign-in calendars by kind, and the older seven-day sign-in of the task screen.
public partial class GlobalComponent
{
    private const int DrawGiftSignIn = 2;
    private const int HeroGiftSignIn = 3;

    public SignInDatas SignInDatas { get; private set; } = new();
    public SignInInfo? SignInInfo { get; private set; }

    public Task RpcSignInInfo() => Fetch(C_SMsg.RpcSignInInfo, "", SignInDatas.Parser, reply => SignInDatas = reply);

    /// <summary>The two welfare gifts redraw from the data change, and their page is not called.</summary>
    public Task RpcSignInReward(int _SignType, Action? UpdatePage = null) =>
        Claim(
            C_SMsg.RpcSignInReward,
            _SignType,
            SignInData.Parser,
            reply =>
            {
                // Stored before the badge update, the page callback and the change report, so that
                // they find the new record.
                SignInDatas.Data[_SignType] = reply;
                // Kind 2 sends its event and updates welfare_SignItem, kind 3 welfare_SignHero;
                // any other kind, such as 1, sends no event and calls UpdatePage instead.
                if (_SignType is DrawGiftSignIn or HeroGiftSignIn)
                {
                    ReportSignIn(_SignType == DrawGiftSignIn ? "千抽豪礼" : "英雄赠礼", reply.Days);
                    UpdateBadges(
                        _SignType == DrawGiftSignIn ? RedDotType.welfare_SignItem : RedDotType.welfare_SignHero
                    );
                }
                else
                    UpdatePage?.Invoke();
                ReportChange(SignInDatas);
            }
        );

    public Task RpcSignInInfo_Old() =>
        Fetch(C_SMsg.RpcSignInInfo_Old, "", SignInInfo.Parser, reply => SignInInfo = reply);

    public Task RpcSignInSeven_Old() =>
        Fetch(
            C_SMsg.RpcSignInSeven_Old,
            "",
            SignInAward.Parser,
            reply =>
            {
                // Signed is set here and not in StoreSevenDays, because an award claim uses that
                // helper too and must leave the flag alone.
                StoreSevenDays(reply).Signed = true;
                ReportSignIn("每日签到", reply.SevenDay);
            }
        );

    public Task RpcSignInAward_Old() =>
        Fetch(C_SMsg.RpcSignInAward_Old, "", SignInAward.Parser, reply => StoreSevenDays(reply));

    private static void ReportSignIn(string kind, int day) =>
        ChannelLogic.SendEvent(EMEvent.signin, "signin_type", kind, "signin_day", $"{day}");

    private SignInInfo StoreSevenDays(SignInAward record)
    {
        // SignInInfo is null until RpcSignInInfo_Old has been answered, so a reply that comes
        // earlier needs a holder made for it.
        SignInInfo ??= new SignInInfo();
        SignInInfo.Info = record;
        ReportChange(SignInInfo);
        return SignInInfo;
    }
}
