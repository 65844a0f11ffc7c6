namespace ClientFramework;

// How granted rewards and a new player level are shown. A screen has its call open the reward pop-up through
// ShowingRewards.
public partial class GlobalComponent
{
    private const string rewardcontentKey = "content";
    private const string rewardcontentreason = "reason";
    private const string WorldDropReason = "World_Drop";
    private const float LongestLevelUpHold = 10f;

    private bool autoOpenPlaylvUp = true;
    private float CheckPlayerLvUpTime;

    private static readonly HashSet<RewardWish> _rewardWishes = [];

    /// <summary>A call is under way whose rewards are to open the reward pop-up: see <see cref="ShowingRewards"/>.</summary>
    public static bool ShowRewardNotice => _rewardWishes.Count > 0;

    /// <summary>Every reward notice opens the pop-up, until the screen that set this clears it.</summary>
    public static bool ShowRewardNoticeUI { get; set; }

    /// <summary>The next reward notice flies to the resource bar, after <see cref="ShowRewardFlyAnimTime"/> seconds.</summary>
    public static bool ShowRewardFlyAnim { get; set; }
    public static float ShowRewardFlyAnimTime { get; set; }

    /// <summary>Run once, when the reward pop-up next closes.</summary>
    public static Action? AwardCloseEvent { get; set; }

    /// <summary>The pop-up has been asked for and has not opened yet.</summary>
    public bool openAwardUIing { get; set; }

    /// <summary>Rewards, as counts by item id, that wait for the pop-up to be free.</summary>
    public Queue<Dictionary<int, int>> WaitRewardNoticeDatas { get; } = new();

    /// <summary>
    /// Has what the call grants open the reward pop-up. The wish ends when the call ends, whether it granted something,
    /// nothing, or was refused, so that no later reward opens the pop-up over something else.
    /// </summary>
    public static async Task ShowingRewards(Func<Task> call)
    {
        using var wish = WishForRewards();
        await call();
    }

    /// <inheritdoc cref="ShowingRewards(Func{Task})"/>
    public static async Task<T> ShowingRewards<T>(Func<Task<T>> call)
    {
        using var wish = WishForRewards();
        return await call();
    }

    /// <summary>
    /// Has the rewards granted until it is disposed open the reward pop-up, for a flow of several calls and answers such
    /// as a purchase. A call of its own goes through <see cref="ShowingRewards(Func{Task})"/>.
    /// </summary>
    public static IDisposable WishForRewards()
    {
        var wish = new RewardWish();
        _rewardWishes.Add(wish);
        return wish;
    }

    /// <summary>A new game in the same process starts with no wish of the last one's.</summary>
    private static void ForgetRewardWishes() => _rewardWishes.Clear();

    public void RewardNotice(string payload)
    {
        var wantsPopUp = ShowRewardNotice || ShowRewardNoticeUI;
        if (!wantsPopUp && !ShowRewardFlyAnim)
            return;

        var notice = TextMap(payload);
        var granted = TextMap(notice.GetValueOrDefault(rewardcontentKey));
        if (notice.GetValueOrDefault(rewardcontentreason) == WorldDropReason || granted.Count == 0)
            return;

        var rewards = granted
            .Select(entry => (Id: Utils.ConvertInt(entry.Key), Count: int.CreateSaturating(long.Parse(entry.Value))))
            .Where(reward => reward.Count > 0)
            .ToDictionary();
        if (ShowRewardFlyAnim)
            FlyRewards(rewards);

        if (!wantsPopUp || rewards.Count == 0)
            return;
        if (ClientEntry.UIQueue.GetCount(false) > 0)
        {
            QueuePopUp(
                Const.Path.PrefabUI.UIAward,
                new Utils.UIParameter.UIAward
                {
                    itemlist = [.. rewards.Select(reward => new DropInfo(reward.Key, reward.Value))],
                }
            );
        }
        else
            WaitRewardNoticeDatas.Enqueue(rewards);
    }

    /// <summary>Every frame: hands the oldest waiting reward to the pop-up.</summary>
    public void UpdateAwardRewardUI()
    {
        if (openAwardUIing || !WaitRewardNoticeDatas.TryDequeue(out var rewards) || rewards.Count == 0)
            return;

        openAwardUIing = true;
        Utils.Game.PopRewardUI(rewards, () => openAwardUIing = false);
    }

    /// <summary>Holds the level-up screen back while a map point plays its own animation.</summary>
    public void BeginCheckLevUp()
    {
        autoOpenPlaylvUp = false;
        CheckPlayerLvUpTime = Time.Now;
    }

    /// <summary>Whether level-up pop-ups are held back until a map point has finished its show.</summary>
    internal bool HoldsLevelUp => !autoOpenPlaylvUp;

    public void EndCheckLvUp()
    {
        autoOpenPlaylvUp = true;
        OpenLevelUp();
    }

    public void OpenLevelUp()
    {
        if (!autoOpenPlaylvUp)
        {
            Utils.UI.OpenUIAwardAnimation(Flights(new() { [Const.PlayerExpID] = 0 }));
            autoOpenPlaylvUp = Time.Now - CheckPlayerLvUpTime > LongestLevelUpHold;
        }
        else if (LastPlayerLevel < _Wallet.Level)
            Utils.UI.OpenUI(
                Const.Path.PrefabUI.UIPlayerLevelUp,
                new Utils.UIParameter.UIPlayerLevelUp { checkOpenFunc = true }
            );
    }

    private static List<ResFlyAnimData> Flights(Dictionary<int, int> rewards) =>
        [
            .. rewards
                .Select(reward =>
                    Utils.Table.Load<DRItem>(reward.Key, errorLog: false) is { } row
                        ? new ResFlyAnimData(row, reward.Value)
                        : (ResFlyAnimData?)null
                )
                .OfType<ResFlyAnimData>(),
        ];

    private void FlyRewards(Dictionary<int, int> rewards)
    {
        var flights = Flights(rewards);
        if (ShowRewardFlyAnimTime > 0f)
            ClientEntry.Scheduler.SchedulerTrigger(
                ShowRewardFlyAnimTime,
                this,
                _ => Utils.UI.OpenUIAwardAnimation(flights)
            );
        else
            Utils.UI.OpenUIAwardAnimation(flights);
        ShowRewardFlyAnimTime = 0f;
        ShowRewardFlyAnim = false;
    }

    private sealed class RewardWish : IDisposable
    {
        public void Dispose() => _rewardWishes.Remove(this);
    }
}
