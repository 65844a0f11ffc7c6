/*
 * Fills the sign-in page from the global sign-in record: the countdown to the day's end, the
 * milestone bar and the days.
 */
namespace Lanternmarch.Client;

/// <summary>The sign-in page of the task screen.</summary>
public sealed class SignInTranslate : GameComponent
{
    private const int SevenDayRows = 1;

    public SignItem[] SignItems = [];
    public MedalsInfo Info = null!;
    public CountdownCommon Countdown = null!;

    public void Refresh()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.每日签到页面);
        Countdown.SetCountDown(Utils.TimeHelp.GetDayEnd(), ClientEntry.Global.FetchTasksOfNewDay);
        // Without a record only the countdown is set.
        if (ClientEntry.Global.SignInInfo is not { Info: { } record } signIn)
            return;

        Info.Refresh(record);
        // Days are paired by position, so SignItems must follow the table's order.
        foreach (var (day, row) in SignItems.Zip(Utils.Table.Rows<DRSignIn>().Where(row => row.Type == SevenDayRows)))
            day.Refresh(row, signIn);
    }
}
