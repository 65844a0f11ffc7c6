/*
 * Reports a completed login to analytics through ChannelLogic. ReportLogin sends the registration
 * data first when IsFirstLogin is set, then the login event and the running totals. It relies on
 * the sign-in data being loaded and on LastLoginTime still holding the previous login.
 */
namespace ClientFramework;

public sealed partial class GlobalComponent
{
    private void ReportLogin()
    {
        var now = Utils.TimeHelp.TimeToUTCFullString(Utils.TimeHelp.CurTime);
        var isFirst = StandaloneGame.Instance.IsFirstLogin;
        // Null without a current account: login_type is then sent empty, and a registration sends
        // no first_login_type.
        var kind = InitController.curAccount?.loginType;
        ChannelLogic.SetUserProperties(EMUserProperties.last_login_time, now, ShuShuSetType.user_set);
        if (isFirst)
            ReportRegistration(now, kind);

        ChannelLogic.SendAdjustEvent(GameConstants.LoginAttributionToken, "");
        var signedDays = SignInInfo?.Info?.CountDay ?? 0;
        ChannelLogic.SendEvent(
            EMEvent.login,
            "is_first_login",
            isFirst.ToString(),
            "add_day",
            signedDays.ToString(),
            "login_type",
            $"{kind}"
        );
        ChannelLogic.SetUserProperties(EMUserProperties.total_login_times, "1", ShuShuSetType.user_add);
        // A second login on the same day adds to total_login_times only; zero means no earlier
        // login and counts as a new day.
        if (LastLoginTime == 0 || Utils.TimeHelp.AnotherDay(LastLoginTime))
            ChannelLogic.SetUserProperties(EMUserProperties.total_login_day, "1", ShuShuSetType.user_add);
    }

    private static void ReportRegistration(string now, AccountType? kind)
    {
        ChannelLogic.SendEvent(EMEvent.register);
        ChannelLogic.SetUserProperties(EMUserProperties.first_login_time, now, ShuShuSetType.user_set);
        // Kinds without a case give null, which leaves first_login_type unsent instead of
        // recording a wrong one.
        var kindName = kind switch
        {
            AccountType.Visitor => "游客",
            AccountType.Google => "谷歌",
            AccountType.IOS => "IOS",
            _ => null,
        };
        if (kindName is not null)
            ChannelLogic.SetUserProperties(EMUserProperties.first_login_type, kindName, ShuShuSetType.user_setOnce);
        ChannelLogic.SetSuperProperties(EMSuperProperties.current_level, "1");
    }
}
