namespace ClientFramework;

// TODO: build with the server session and the player's state.
public partial class GlobalComponent : IGameFrameworkComponent
{
    public bool TestLog => false;
    public bool IsInitGame => false;
    public Account? User => null;
    public Milestones MaiDianStorageData { get; } = new();
    public proto.user.RechargeSevenDayReward? ManyDaysLimitsPackge { get; set; }

    public void SaveMaidian() { }

    public void RegisterUpdate() { }

    public int MaxUnLockID() => 0;

    public sealed record Account(string Id);

    public sealed class Milestones
    {
        public bool sendNewUser;
        public bool hasPay;
    }
}
