namespace ClientFramework;

// How granted rewards and a new player level are shown. Screens set the switches just before their call.
public partial class GlobalComponent
{
    private const string rewardcontentKey = "content";
    private const string rewardcontentreason = "reason";
    private const string WorldDropReason = "World_Drop";
    private const float LongestLevelUpHold = 10f;

    private bool autoOpenPlaylvUp = true;
    private float CheckPlayerLvUpTime;

    /// <summary>The next reward notice opens the reward pop-up.</summary>
    public static bool ShowRewardNotice { get; set; }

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

        if (ClientEntry.UIQueue.GetCount(false) > 0)
        {
            if (rewards.Count > 0)
                QueuePopUp(
                    Const.Path.PrefabUI.UIAward,
                    new Utils.UIParameter.UIAward
                    {
                        itemlist = [.. rewards.Select(reward => new DropInfo(reward.Key, reward.Value))],
                    }
                );
        }
        else if (wantsPopUp)
        {
            WaitRewardNoticeDatas.Enqueue(rewards);
            ShowRewardNotice = false;
        }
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
}
