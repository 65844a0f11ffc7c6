namespace Lanternmarch.Client;

/// <summary>Loose flags and counters that last for one login.</summary>
public sealed class GameData : IGlobalData
{
    public int PhysicalPower;

    /// <summary>The player level that was last announced.</summary>
    public int LastPlayerLevel;
    public bool OpenAllLevel;
    public bool IsAutoSyn;
    public bool OpenNewBie;
    public int OpenLimitGiftTimes;
    public List<int> NewLimitGiftsId = [];

    /// <summary>The widgets that show each function's lock.</summary>
    public Dictionary<Const.TableDefine.Function, List<CheckFuncOpen>> FuncObj = [];

    /// <summary>What the last equipment merge gave back, by item id.</summary>
    public Dictionary<int, int> EquipReturnItem = [];
    public ReceiveInfo receiveinfo = new();
    public PlayerModel playerModel = new();
    public bool IsRefresh;
    public bool IsRefreshAtt;
    public int SynthsisNum;
    public int IsMixture;
    public bool IsFirstPass;
    public bool IsEquipUp;
    public bool isCanClick = true;
}

/// <summary>The level being fought.</summary>
public sealed class BattleData
{
    public DRLevel? CurLevelTable;
    public DRRoleChallenge? roleChallengeTable;
    public int EnemyWave;
    public List<int> Term = [];
    public int NewLevelID;

    public void SetRoleChallengeData(DRRoleChallenge? row) => roleChallengeTable = row;

    public void SetDungeonFightData(DRLevel? row) => CurLevelTable = row;

    public void ClearDungeonData() => CurLevelTable = null;
}

public sealed class TimeData
{
    /// <summary>The day of the month at the last day change.</summary>
    public int NowDay;
}

public sealed class OpenFuncData;
