using proto.user;
using static Lanternmarch.Client.Const.TableDefine;

namespace ClientFramework;

// Which features are open. A closed one waits under each kind of condition it lacks, and is tested again only when
// something of that kind has changed.
public partial class GlobalComponent
{
    /// <summary>What opens each feature, which the members below forward to.</summary>
    public FeatureConditions FeatureConditions { get; } = new();

    private Dictionary<int, FunctionInfo> FunctionSerMap => FeatureConditions.Entries;
    private Dictionary<int, Dictionary<int, float>> FunctionOpenCondition => FeatureConditions.Effective;
    private readonly HashSet<int> OpenFuncList = [];
    private readonly Dictionary<OpenFuncCondition, List<DRFunction>> FuncMap = [];
    private readonly Dictionary<OpenFuncCondition, List<DRFunction>> AdvanceFuncMap = [];
    private bool isInitFuncMap;

    /// <summary>The society's pages of goals, whose progress is one record.</summary>
    private static readonly Function[] ObjectiveFunctions =
    [
        Function.AdvSociety_Role,
        Function.AdvSociety_Equip,
        Function.AdvSociety_Stone,
    ];

    /// <summary>A feature has opened, or has come near enough to be shown greyed.</summary>
    public event Action? OnFuncUnLockEvent;

    /// <summary>An entry of the server's list replaces all of its row's conditions.</summary>
    public void InitOpenCondition() => FeatureConditions.Rebuild(Utils.Table.Rows<DRFunction>());

    /// <summary>Sorts the features into open and waiting, at the first login of a run.</summary>
    public void InitFunction()
    {
        if (isInitFuncMap)
            return;

        foreach (var row in Utils.Table.Rows<DRFunction>().Where(FunctionUnLock))
        {
            var lacking = (GetFunctionCondition(row) ?? [])
                .Where(pair => !ConditionPass((OpenFuncCondition)pair.Key, pair.Value))
                .Select(pair => pair.Key)
                .ToList();
            if (lacking.Count > 0)
            {
                ListUnder(AdvanceFuncMap, row.Advance.Keys, row);
                ListUnder(FuncMap, lacking, row);
                continue;
            }

            if (!FuncisComplete(row.Id))
                QueueAnnouncement(row);
            OpenFuncList.Add(row.Id);
        }
        isInitFuncMap = true;

        // The goals' records are asked for only of features that the server's own list holds open.
        if (OpenFuncList.Contains((int)Function.AdvSociety_SevenDay))
            RpcSevenDaysInfo().Forget();
        if (ObjectiveFunctions.Any(function => OpenFuncList.Contains((int)function)))
            RpcObjectiveTaskInfo().Forget();
    }

    /// <summary>Call it when the value behind a kind of condition has changed.</summary>
    public void CheckOpenFunc(OpenFuncCondition _condition)
    {
        if (
            OpenWaiting(_condition)
            || AdvanceFuncMap.GetValueOrDefault(_condition)?.RemoveAll(row => CheckFuncConditions(row.Advance)) > 0
        )
            OnFuncUnLockEvent?.Invoke();
    }

    /// <summary>Whether the feature is open and usable now.</summary>
    public bool FuncUnLock(Function _func, int SpecialPara = 0) =>
        FuncReached(_func) && !CloseFunction(_func, SpecialPara);

    /// <summary>Whether the player has met a feature's conditions, whether or not its time runs now.</summary>
    public bool FuncReached(Function function) =>
        OpenFuncList.Contains((int)function) || StandaloneGame.Instance is { OpenSys: true, GM: true };

    /// <summary>Whether the feature is open; when it is not, a tip tells the player what opens it.</summary>
    public bool FuncUnLockOrTip(Function function)
    {
        if (FuncUnLock(function))
            return true;
        Utils.UI.OpenUITips(LockedTip(function), language: false);
        return false;
    }

    /// <summary>
    /// What a closed feature waits for, in the player's language: its conditions while they are not met, else that it
    /// is not open (its time does not run).
    /// </summary>
    public string LockedTip(Function function)
    {
        if (Utils.Table.Load<DRFunction>((int)function, errorLog: false) is not { } row || FuncReached(function))
            return Utils.Text.GetLanguageText("Tips_NotOpen");
        if (row.AdvanceTips != "")
            return Utils.Text.GetLanguageText(row.AdvanceTips);
        return
            (GetFunctionCondition(row) ?? []).FirstOrDefault(pair =>
                !ConditionPass((OpenFuncCondition)pair.Key, pair.Value)
            )
                is { Key: (int)OpenFuncCondition.Level, Value: var level }
            ? Utils.Text.GetLanguageText("Function_OpensAtLevel", (int)level)
            : Utils.Text.GetLanguageText("Tips_NotOpen");
    }

    /// <summary>Whether a feature has run its course: its time is over, or it has nothing left to give.</summary>
    public bool CloseFunction(Function _func, int SpecialPara = 0) =>
        _func switch
        {
            Function.RechargeAward => !IsCanReceiveRechargeAward(),
            Function.AdvSociety_SevenDay => GoalRecords.AnySevenDaysOver(
                Utils.Table.Rows<DRSevenDays>(),
                Utils.TimeHelp.CurTime
            ),
            Function.AdvSociety_Equip => GoalRecords.TrialIsOver(TrialRows, rowIndex: 1, Utils.TimeHelp.CurTime),
            Function.AdvSociety_Stone => GoalRecords.TrialIsOver(TrialRows, rowIndex: 2, Utils.TimeHelp.CurTime),
            Function.StarCall => !AnyOpenActivity(ActivityType.StarCall),
            Function.GachaActivity => !AnyOpenActivity(ActivityType.Gacha),
            Function.Festival => !AnyOpenActivity(ActivityType.Festivate),
            Function.OnlineReward => !AnyOnlineRewardLeft(),
            Function.AdvSociety_Enter => GoalRecords.AnyTrialOver(TrialRows, Utils.TimeHelp.CurTime),
            _ => false,
        };

    private static IReadOnlyList<DRObjectiveTask> TrialRows => Utils.Table.Rows<DRObjectiveTask>();

    // The badges ask whether features are closed in every pass: a loop, so that no closure is made.
    private bool AnyOnlineRewardLeft()
    {
        var rows = Utils.Table.Rows<DROnlineTimeReward>();
        for (var index = 0; index < rows.Count; index++)
        {
            if (GetDataReming(rows[index].Id)?.State is 0 or 1)
                return true;
        }
        return false;
    }

    public bool CheckFuncConditions(IReadOnlyDictionary<int, float> _conditions) =>
        _conditions.All(pair => ConditionPass((OpenFuncCondition)pair.Key, pair.Value));

    public bool ConditionPass(OpenFuncCondition _condition, float _value) =>
        _condition switch
        {
            OpenFuncCondition.Level => _Wallet.Level >= _value,
            OpenFuncCondition.UnLockPoint => PointIsComplete((int)_value),
            OpenFuncCondition.PartEquip => GetEquips((Const.PartType)(int)_value, withWear: false).Count > 0,
            OpenFuncCondition.HeroLevel => RoleRecords.AnyActiveAt(_value),
            OpenFuncCondition.Recharge => rechargeData.TotalAmount >= _value,
            OpenFuncCondition.Build => GetBuilding((int)_value)?.Level >= 1,
            OpenFuncCondition.MainTask => MainTaskIsComplete((int)_value),
            _ => false,
        };

    /// <summary>Whether the feature is switched on at all.</summary>
    public bool FunctionUnLock(DRFunction _table) => FeatureConditions.SwitchedOn(_table);

    public Dictionary<int, float>? GetFunctionCondition(DRFunction _table) => FeatureConditions.Of(_table);

    public bool IsCanReceiveRechargeAward() => MainRedDotFunction.Instance.IsCanReceiveRechargeAward();

    /// <summary>
    /// Whether the feature's gift in the road ahead waits to be taken. Reaching the feature earns it, even while the
    /// feature has nothing to offer, such as an activity between its runs.
    /// </summary>
    public bool IsOpen(int tableid) => FuncReached((Function)tableid) && !IsRecevied(tableid);

    private static void ListUnder(
        Dictionary<OpenFuncCondition, List<DRFunction>> lists,
        IEnumerable<int> kinds,
        DRFunction row
    )
    {
        foreach (OpenFuncCondition kind in kinds)
        {
            lists.TryAdd(kind, []);
            lists[kind].Add(row);
        }
    }

    private bool OpenWaiting(OpenFuncCondition kind)
    {
        if (!FuncMap.TryGetValue(kind, out var waiting))
            return false;

        var opened = waiting.FindAll(row =>
            GetFunctionCondition(row) is { } conditions && CheckFuncConditions(conditions)
        );
        foreach (var row in opened)
        {
            // Left under its other kinds, it would open and be announced again.
            foreach (var list in FuncMap.Values)
                list.Remove(row);
            OpenFuncList.Add(row.Id);
            QueueAnnouncement(row);
            StartFunction((Function)row.Id);
        }
        return opened.Count > 0;
    }

    private void StartFunction(Function function)
    {
        switch (function)
        {
            case Function.RechargeAward when IsCanReceiveRechargeAward():
                Utils.UI.FindUI<UIWorldMain>()?.PushOpenUI(UIWorldMain.PopUI.FirstRecharge);
                break;
            case var objective when ObjectiveFunctions.Contains(objective):
                RpcObjectiveTaskInfo().Forget();
                break;
            case Function.AdvSociety_Level:
                // The rank's tasks are listed once it opens.
                RpcGetTaskInfo().Forget();
                break;
            case Function.AdvSociety_SevenDay:
                // The first answer begins the seven days, and with them their tasks.
                RpcSevenDaysInfo(() => RpcGetTaskInfo().Forget()).Forget();
                break;
            case Function.Chat:
                JoinChatChannel(ChatType.World).Forget();
                break;
        }
    }
}
