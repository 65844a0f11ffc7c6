namespace Lanternmarch.Client;

/// <summary>What is kept on this device only. The fields' names and order are the file's format; times are server seconds.</summary>
public sealed class SaveData
{
    public long offlineTime;
    public long lastLoginTime;
    public int Levelid = -1;
    public long BuffInfoWindow;
    public long isFirstWatchAds;
    public long blindBoxOpenTime;
    public bool beginPlot;
    public List<int> fightLevels = [];
    public long FollowUpTime;
    public bool FollowUpNoPopSevenDay;
    public long SuppressingFireTime;
    public bool SuppressingFireNoPopOneDay;
    public long AdEquipLimitGift;

    /// <summary>One bit for each level type that is played at double speed.</summary>
    public int LevEffSpdUpClose;
    public bool IsOpenFirstRechargeUI;
    public long FirebaseSubscribeTime;
    public bool SHeroTip;
    public long VisitorWaningTipTime;
    public long DailyDiscountsTime;
    public string accountID = "";
    public long ActivityPopTime;
    public long SignInTime;
    public int AdCount;
    public List<int> activityParticipates = [];
    public List<int> MapChestItems = [];
    public bool hasFightData;
    public bool deadState;
    public SaveFightData fightData = new();

    /// <summary>A captive freed whose reveal and words a quit cut short, to be shown again once; 0 for none.</summary>
    public int RescueUnseen;

    /// <summary>The role whose reveal of that captive was tapped past, so that only the words come again; 0 for none.</summary>
    public int RescueRevealed;

    /// <summary>The row of that captive's words that was showing last, where they go on; 0 for their first.</summary>
    public int RescueLine;

    /// <summary>The word of a fight that the game's end cut short, kept until the world has shown it; "" for none.</summary>
    public string FightNotice = "";

    /// <summary>
    /// The number of the chest opening that was asked for and whose goods have not been seen put away since; 0 for none.
    /// </summary>
    public int ChestOpening;

    public void UpdateGuildBossDmg(long damage) => fightData.GuildBossDmg = damage;

    public void SetDeadState(bool dead) => deadState = dead;

    public void SaveEnterTrialStage(int stage) => fightData.TrailStage = stage;

    public void SaveGachaTrail(int id) => fightData.gachaTrailID = id;

    public void SaveFightInitData() => fightData.SaveInitData();

    public void ClearBattleData()
    {
        hasFightData = false;
        deadState = false;
        fightData = new SaveFightData();
    }

    public void SaveEnterLevel(int level, int resourceIndex)
    {
        fightData.gachaTrailID = 0;
        fightData.TrailStage = 0;
        fightData.TrailHeroID = 0;
        fightData.LevelID = level;
        if (resourceIndex >= 0)
            fightData.LevelResIndex = resourceIndex;
    }

    public void SaveBattle()
    {
        if (RunningBattle() is { } battle)
            fightData.SaveBattle(battle);
    }

    public void SaveWave()
    {
        if (StandaloneGame.EditMode || RunningBattle() is not { GameOver: false } battle)
            return;

        hasFightData = true;
        fightData.SaveWave(battle);
    }

    private static Battle? RunningBattle()
    {
        if (Battle.Instance != null)
            return Battle.Instance;

        Utils.Debugger.LogWarning("战斗存储用");
        return null;
    }
}
