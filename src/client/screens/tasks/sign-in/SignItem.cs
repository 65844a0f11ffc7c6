/*
 * Draws one day of the sign-in calendar and claims it. Refresh works out today's place in the
 * cycle and hands Claim to each award, so that a tap there comes back here.
 */
using proto.user;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>One day of the sign-in calendar.</summary>
public sealed class SignItem : ComponentBase
{
    private const int DaysInCycle = 7;

    public Text Day = null!;
    public SignAwardItem[] Awards = [];
    public GameObject Select = null!;
    public GameObject Recevied = null!;

    /// <summary>Today's place in the cycle, from 1.</summary>
    public int SignDay { get; private set; }
    public bool CanReward { get; private set; }

    public void Refresh(DRSignIn row, SignInInfo signIn)
    {
        // Today's signing is taken off, so the place holds all day: a SevenDay of 9 unsigned and
        // of 10 signed both give 9 % 7 + 1 = 3.
        var signedBeforeToday = signIn.Info.SevenDay - (signIn.Signed ? 1 : 0);
        SignDay = signedBeforeToday % DaysInCycle + 1;
        CanReward = !signIn.Signed && row.Days == SignDay;
        Day.SetText("SignIn_Day", row.Days);
        foreach (var (award, (id, count)) in Awards.Zip(row.Reward))
            award.Refresh(id, count, CanReward, Claim);
        Select.SetActive(CanReward);
        Recevied.SetActive(row.Days < SignDay || (row.Days == SignDay && signIn.Signed));
    }

    public void Claim()
    {
        // CanReward is tested first, so a day that cannot be claimed brings up no unlock tip.
        if (!CanReward || !ClientEntry.Global.FuncUnLockOrTip(Function.Task_DailySign))
            return;

        GlobalComponent.ShowingRewards(() => ClientEntry.Global.RpcSignInSeven_Old()).Forget();
    }
}
