using proto.user;
using static Lanternmarch.Client.Const.TableDefine;

namespace ClientFramework;

// Which features are open. A closed one waits under each kind of condition it lacks, and is tested again only when
// something of that kind has changed.
public partial class GlobalComponent : IFeatureFacts
{
    /// <summary>What opens each feature, which the members below forward to.</summary>
    public FeatureConditions FeatureConditions { get; } = new();

    private Dictionary<int, FunctionInfo> FunctionSerMap => FeatureConditions.Entries;
    private Dictionary<int, Dictionary<int, float>> FunctionOpenCondition => FeatureConditions.Effective;

    /// <summary>Which features are open and which wait, which the members below forward to.</summary>
    public OpenFeatures OpenFeatures { get; } = new();

    private HashSet<int> OpenFuncList => OpenFeatures.Open;
    private Dictionary<OpenFuncCondition, List<DRFunction>> FuncMap => OpenFeatures.Waiting;
    private Dictionary<OpenFuncCondition, List<DRFunction>> AdvanceFuncMap => OpenFeatures.Advancing;
    private bool isInitFuncMap => OpenFeatures.Sorted;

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

        OpenFeatures.Sort(
            Utils.Table.Rows<DRFunction>(),
            FeatureConditions,
            this,
            row =>
            {
                if (!FuncisComplete(row.Id))
                    QueueAnnouncement(row);
            }
        );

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
            OpenFeatures.OpenWaiting(_condition, FeatureConditions, this, Announce)
            || OpenFeatures.Advance(_condition, this)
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
        Utils.UI.OpenLockedTip(LockedTip(function));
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
        return OpeningLevel(function) is { } level
            ? Utils.Text.GetLanguageText("Function_OpensAtLevel", level)
            : Utils.Text.GetLanguageText("Tips_NotOpen");
    }

    /// <summary>
    /// The player level at which a closed feature opens, when the first of its conditions that is not met is a level;
    /// null for a feature that has been reached or that waits for something else first.
    /// </summary>
    public int? OpeningLevel(Function function)
    {
        if (FuncReached(function) || Utils.Table.Load<DRFunction>((int)function, errorLog: false) is not { } row)
            return null;
        return
            (GetFunctionCondition(row) ?? []).FirstOrDefault(pair =>
                !ConditionPass((OpenFuncCondition)pair.Key, pair.Value)
            )
                is { Key: (int)OpenFuncCondition.Level, Value: var level }
            ? (int)level
            : null;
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
        OpenFeatures.AllPass(_conditions, this);

    public bool ConditionPass(OpenFuncCondition _condition, float _value) =>
        OpenFeatures.Pass(_condition, _value, this);

    int IFeatureFacts.PlayerLevel => _Wallet.Level;

    double IFeatureFacts.Recharged => rechargeData.TotalAmount;

    bool IFeatureFacts.OwnsEquipment(Const.PartType part) => GetEquips(part, withWear: false).Count > 0;

    bool IFeatureFacts.AnyHeroAt(float level) => RoleRecords.AnyActiveAt(level);

    bool IFeatureFacts.Built(int building) => GetBuilding(building)?.Level >= 1;

    /// <summary>Whether the feature is switched on at all.</summary>
    public bool FunctionUnLock(DRFunction _table) => FeatureConditions.SwitchedOn(_table);

    public Dictionary<int, float>? GetFunctionCondition(DRFunction _table) => FeatureConditions.Of(_table);

    public bool IsCanReceiveRechargeAward() => MainRedDotFunction.Instance.IsCanReceiveRechargeAward();

    /// <summary>
    /// Whether the feature's gift in the road ahead waits to be taken. Reaching the feature earns it, even while the
    /// feature has nothing to offer, such as an activity between its runs; a feature that can be used elsewhere before
    /// its button opens, as travel from a beacon's bubble is, earns it only with its button.
    /// </summary>
    public bool IsOpen(int tableid) => FuncReached((Function)tableid) && !IsRecevied(tableid);

    private void Announce(DRFunction row)
    {
        QueueAnnouncement(row);
        StartFunction((Function)row.Id);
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
