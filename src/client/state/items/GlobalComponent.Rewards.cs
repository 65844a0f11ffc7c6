namespace ClientFramework;

// How granted rewards and a new player level are shown. A screen has its call open the reward pop-up through
// ShowingRewards.
public partial class GlobalComponent
{
    private const string rewardcontentKey = "content";
    private const string rewardcontentreason = "reason";
    private const string rewardkeptoutKey = "keptOut";
    private const string KeptOutText = "Award_KeptOut";
    private const string GoodsText = "Award_Goods";
    private const string GoodsListText = "Award_GoodsList";
    private const string WorldDropReason = "World_Drop";

    // A map point's show holds the new level's screen back for its length, and never longer than this: a hold that
    // nothing lets go of ends by itself.
    private const float LongestLevelUpHold = 6f;
    private const float LevelUpRecheckSeconds = 0.5f;

    // How long a new level waits at a bubble that the player leaves alone: long enough for a tap on its way, and short
    // of a player who only stands there, or quits, and would never see the level.
    private const float LongestLevelWaitAtABubble = 2f;

    private bool autoOpenPlaylvUp = true;

    // What the map's drops have had kept out since the tip that says so came up, and its words.
    private readonly Dictionary<int, int> _dropsKeptOut = [];
    private string _dropsKeptOutWords = "";

    // Counts the holds, so that the end of an old one's time does not cut a later one short.
    private int _levelUpHolds;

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

    /// <summary>What the caps kept out of a reward that waits in <see cref="WaitRewardNoticeDatas"/>, by the reward.</summary>
    private readonly Dictionary<Dictionary<int, int>, Dictionary<int, int>> _keptOutOf = new(
        ReferenceEqualityComparer.Instance
    );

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
        var notice = TextMap(payload);
        var keptOut = Counts(notice.GetValueOrDefault(rewardkeptoutKey));
        if (notice.GetValueOrDefault(rewardcontentreason) == WorldDropReason)
        {
            // The map shows what a kill or a harvest dropped where it fell, which shows nothing of what a full store
            // kept out: the tip says it.
            if (keptOut.Count > 0)
                TellKeptOutOfDrops(keptOut);
            return;
        }

        var wantsPopUp = ShowRewardNotice || ShowRewardNoticeUI;
        if (!wantsPopUp && !ShowRewardFlyAnim)
            return;

        var rewards = Counts(notice.GetValueOrDefault(rewardcontentKey));
        if (rewards.Count == 0)
        {
            // Nothing arrived: the pop-up has nothing to show, so the tip says where it went.
            if (wantsPopUp && keptOut.Count > 0)
                Utils.UI.OpenUITips(KeptOutWords(keptOut), language: false);
            return;
        }

        if (ShowRewardFlyAnim)
            FlyRewards(rewards);

        if (!wantsPopUp)
            return;
        if (ClientEntry.UIQueue.GetCount(false) > 0)
        {
            QueuePopUp(
                Const.Path.PrefabUI.UIAward,
                new Utils.UIParameter.UIAward
                {
                    itemlist = [.. rewards.Select(reward => new DropInfo(reward.Key, reward.Value))],
                    keptOut = KeptOutWords(keptOut),
                }
            );
        }
        else
        {
            WaitRewardNoticeDatas.Enqueue(rewards);
            if (keptOut.Count > 0)
                _keptOutOf[rewards] = keptOut;
        }
    }

    /// <summary>
    /// Says what a full store kept out of a drop on the map, adding it to what the tip on show says was kept out of the
    /// drops before, so that felling trees one after another at the cap gives one tip whose sum grows, not a pile.
    /// </summary>
    private void TellKeptOutOfDrops(Dictionary<int, int> keptOut)
    {
        var tips = Utils.UI.FindUI(Const.Path.PrefabUI.UITips) as UITips;
        if (tips is not { IsActiveAndEnabled: true } || !tips.Shows(_dropsKeptOutWords))
            _dropsKeptOut.Clear();
        foreach (var (item, count) in keptOut)
            _dropsKeptOut[item] = _dropsKeptOut.GetValueOrDefault(item) + count;
        var (replaced, words) = (_dropsKeptOutWords, KeptOutWords(_dropsKeptOut));
        _dropsKeptOutWords = words;
        if (tips is { IsActiveAndEnabled: true })
            tips.Give(words, replaced);
        else
            Utils.UI.OpenUITips(words, language: false);
    }

    /// <summary>
    /// What a store's cap kept out of a reward, or would keep out of a claim (<paramref name="words"/>
    /// "Patrol_KeptOut"): "240 Wood kept out: the store is full."; empty for nothing.
    /// </summary>
    public static string KeptOutWords(IReadOnlyDictionary<int, int> keptOut, string words = KeptOutText) =>
        keptOut.Count == 0 ? "" : Utils.Text.GetLanguageText(words, GoodsWords(keptOut));

    /// <summary>
    /// Goods in words, each with its count: "240 Wood, 19 Bounty Vouchers". A name with a text for many of it (its key
    /// with <see cref="ManyText"/>) takes that for a count other than one.
    /// </summary>
    public static string GoodsWords(IEnumerable<KeyValuePair<int, int>> goods) =>
        goods
            .Select(entry =>
                Utils.Text.GetLanguageText(
                    GoodsText,
                    NameFor(Utils.Table.Load<DRItem>(entry.Key)?.Name ?? "", entry.Value),
                    $"{entry.Value:N0}"
                )
            )
            .DefaultIfEmpty("")
            .Aggregate((list, next) => Utils.Text.GetLanguageText(GoodsListText, list, next));

    /// <summary>What an item's name key ends with for its name when there are many of it: "Item_Diamond_Many".</summary>
    public const string ManyText = "_Many";

    private static string NameFor(string name, int count) =>
        count != 1 && Utils.Text.Localises && ClientEntry.Localization.Find(name + ManyText) is { } many
            ? many
            : Utils.Text.GetLanguageText(name);

    /// <summary>What the stores' caps would keep out of goods that arrived now, by item id.</summary>
    public Dictionary<int, int> KeptOutOf(IEnumerable<KeyValuePair<int, int>> incoming) =>
        incoming
            .Select(entry =>
                (Id: entry.Key, Count: (int)GoodsCaps.KeptOut(GetItemCount(entry.Key), CapOf(entry.Key), entry.Value))
            )
            .Where(entry => entry.Count > 0)
            .ToDictionary();

    private long CapOf(int itemId) =>
        GoodsCaps.Of(
            itemId,
            Utils.Table.Load<DRItem>(itemId, errorLog: false)?.Overlay ?? 0,
            Const.GetTableConst,
            (int)GetPrivilegeTotalValue(PrivilegeType.BountyMaxValueAdd)
        );

    /// <summary>Counts by item id from a member of the notice, without the counts below one.</summary>
    private static Dictionary<int, int> Counts(string? json) =>
        TextMap(json)
            .Select(entry => (Id: Utils.ConvertInt(entry.Key), Count: int.CreateSaturating(long.Parse(entry.Value))))
            .Where(reward => reward.Count > 0)
            .ToDictionary();

    /// <summary>Every frame: hands the oldest waiting reward to the pop-up.</summary>
    public void UpdateAwardRewardUI()
    {
        if (openAwardUIing || !WaitRewardNoticeDatas.TryDequeue(out var rewards) || rewards.Count == 0)
            return;

        openAwardUIing = true;
        _keptOutOf.Remove(rewards, out var keptOut);
        Utils.Game.PopRewardUI(rewards, () => openAwardUIing = false, KeptOutWords(keptOut ?? []));
    }

    /// <summary>Holds the level-up screen back while a map point plays its own animation, for a few seconds at most.</summary>
    public void BeginCheckLevUp()
    {
        autoOpenPlaylvUp = false;
        var hold = ++_levelUpHolds;
        ClientEntry.Scheduler.SchedulerTrigger(
            LongestLevelUpHold,
            this,
            _ =>
            {
                if (hold == _levelUpHolds && !autoOpenPlaylvUp)
                    EndCheckLvUp();
            }
        );
    }

    /// <summary>Whether level-up pop-ups are held back until a map point has finished its show.</summary>
    internal bool HoldsLevelUp => !autoOpenPlaylvUp;

    public void EndCheckLvUp()
    {
        autoOpenPlaylvUp = true;
        OpenLevelUp();
    }

    /// <summary>
    /// Lets go of the level-up screen from within a teardown, such as a map point's as the land is loaded anew: it
    /// shows a moment later, on whatever stands by then.
    /// </summary>
    public void EndCheckLvUpSoon()
    {
        autoOpenPlaylvUp = true;
        WaitOutThePoint();
    }

    /// <summary>
    /// The new level's screen closed before the player saw it through, as another land was loaded: the levels after
    /// <paramref name="lastSeen"/> show again once the world's map is up, after a fight if the load was for one.
    /// </summary>
    public void ShowLevelUpAgain(int lastSeen)
    {
        LastPlayerLevel = Math.Min(LastPlayerLevel, lastSeen);
        OpenLevelUpOnceLoaded();
    }

    private void OpenLevelUpOnceLoaded() =>
        ClientEntry.Scheduler.SchedulerTrigger(
            LevelUpRecheckSeconds,
            this,
            _ =>
            {
                if (
                    Utils.IsLoading
                    || ClientEntry.Procedure.CurrentProcedure is not ProcedureMain
                    || Battle.Instance == null
                )
                    OpenLevelUpOnceLoaded();
                else
                    OpenLevelUp();
            }
        );

    public void OpenLevelUp()
    {
        if (!autoOpenPlaylvUp)
            Utils.UI.OpenUIAwardAnimation(Flights(new() { [Const.PlayerExpID] = 0 }));
        else if (LastPlayerLevel < _Wallet.Level && (AtAPoint() || Engaged()))
            WaitOutThePoint();
        else if (LastPlayerLevel < _Wallet.Level)
        {
            _levelWaitsSince = null;
            Utils.UI.OpenUI(
                Const.Path.PrefabUI.UIPlayerLevelUp,
                new Utils.UIParameter.UIPlayerLevelUp { checkOpenFunc = true }
            );
        }
    }

    /// <summary>
    /// The player is about to tap a point of the map: its bubble is up, or the chest's window that its bubble opened.
    /// A level that a fight beside it brings waits, so that the tap meant for the bubble's Open or the chest's is not
    /// taken by the level's screen coming over it. A beacon's shelter sees no fight, and a level that a claim brings
    /// there shows at once. A bubble holds the level a moment only: one that the player leaves alone lets it show.
    /// </summary>
    private bool AtAPoint()
    {
        if (Utils.UI.FindUI(Const.Path.PrefabUI.UIMapTreasureChest) is not null)
            return true;
        if (!PointInteracitve.PointsUp().Any(point => point.curType != InteractiveObject.PointType.Teleport))
            return false;
        _levelWaitsSince ??= Time.Now;
        return Time.Now - _levelWaitsSince < LongestLevelWaitAtABubble;
    }

    /// <summary>
    /// The player is in words over the map, or about to be, or in a fight away from it, loading or under way: a level
    /// waits for them to end, so that its screen comes over neither a line of the conversation nor the fight, however
    /// the hold that kept it back ended, and shows on the map that follows.
    /// </summary>
    private static bool Engaged() =>
        MapBasePoint.WordsOnTheirWay() || Utils.IsLoading || ClientEntry.Procedure.CurrentProcedure is ProcedureBattle;

    private bool _levelUpWaits;

    // When the new level began to wait at a bubble; none while it does not.
    private float? _levelWaitsSince;

    private void WaitOutThePoint()
    {
        if (_levelUpWaits)
            return;
        _levelUpWaits = true;
        ClientEntry.Scheduler.SchedulerTrigger(
            LevelUpRecheckSeconds,
            this,
            _ =>
            {
                _levelUpWaits = false;
                if (autoOpenPlaylvUp)
                    OpenLevelUp();
            }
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
