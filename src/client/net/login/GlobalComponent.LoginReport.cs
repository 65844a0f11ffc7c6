namespace ClientFramework;

public sealed partial class GlobalComponent
{
    private void ReportLogin()
    {
        var now = Utils.TimeHelp.TimeToUTCFullString(Utils.TimeHelp.CurTime);
        var isFirst = StandaloneGame.Instance.IsFirstLogin;
        var kind = InitController.curAccount?.loginType;
        ChannelLogic.SetUserProperties("last_login_time", now, "user_set");
        if (isFirst)
            ReportRegistration(now, kind);

        ChannelLogic.SendAdjustEvent(GameConstants.LoginAttributionToken, "");
        var signedDays = SignInInfo?.Info?.CountDay ?? 0;
        ChannelLogic.SendEvent(
            "login",
            "is_first_login",
            isFirst.ToString(),
            "add_day",
            signedDays.ToString(),
            "login_type",
            $"{kind}"
        );
        ChannelLogic.SetUserProperties("total_login_times", "1", "user_add");
        if (LastLoginTime == 0 || Utils.TimeHelp.AnotherDay(LastLoginTime))
            ChannelLogic.SetUserProperties("total_login_day", "1", "user_add");
    }

    private static void ReportRegistration(string now, AccountType? kind)
    {
        ChannelLogic.SendEvent("register");
        ChannelLogic.SetUserProperties("first_login_time", now, "user_set");
        var kindName = kind switch
        {
            AccountType.Visitor => "游客",
            AccountType.Google => "谷歌",
            AccountType.IOS => "IOS",
            _ => null,
        };
        if (kindName is not null)
            ChannelLogic.SetUserProperties("first_login_type", kindName, "user_setOnce");
        ChannelLogic.SetSuperProperties("current_level", "1");
    }
}
