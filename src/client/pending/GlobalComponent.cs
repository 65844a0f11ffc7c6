namespace ClientFramework;

// TODO: build with the player's state.
public partial class GlobalComponent
{
    public proto.user.RechargeSevenDayReward? ManyDaysLimitsPackge { get; set; }

    public void RegisterUpdate() { }
}
