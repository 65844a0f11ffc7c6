namespace ClientFramework;

/// <summary>The client's own counters and marks, kept on the server as JSON under these field names.</summary>
public sealed class ServerStorageData
{
    /// <summary>Server time, in seconds, of the last daily reset; 0 when one is due.</summary>
    public long LastClearTime;
    public int turntableADCount;
    public int turnTableAccAdCount;
    public int TodayADCount;

    /// <summary>Server times of the last ten adverts.</summary>
    public List<long>? WatchADTimestampList = [];
    public bool vpnUser;
    public string? gaid;
    public int HeadIconId;
    public int HeadIconFrameId;
    public bool beginPlot;
    public bool TestAccount;
    public List<int> fightLevels = [];
    public bool enterCity;
    public int FollowUsAwardTimes;
    public List<int> WorldPoints = [];
    public bool GM_OpenAllPoint;
    public int DeathTimes;
    public bool DebugLog;
    public bool FatigueMaxTips;
    public bool IsOpenAutoResolve;
    public int TowerSkillID;
    public int LastMapID;
    public int LastPortalsID;
    public List<int> EnemyShowList = [];
}

/// <summary>The tutorial steps that are done.</summary>
public sealed class GuideDataObject
{
    public bool SkipGuide;
    public List<int> guideIds = [];
}

/// <summary>The features whose unlocking has been shown.</summary>
public sealed class FunctionDataObject
{
    public List<int> FuncIds = [];
}
