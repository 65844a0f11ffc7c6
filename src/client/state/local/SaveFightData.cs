namespace Lanternmarch.Client;

/// <summary>A snapshot of the running battle, inside the local save file.</summary>
public sealed class SaveFightData
{
    public int LevelID;
    public int LevelResIndex;
    public int ResurrectionCount;
    public int ResetWeaponCount;
    public int GodCount;
    public int battleWave;
    public int killAmount;
    public int killBossAmount;
    public int battleGetGold;
    public int heroLevel;
    public int heroExp;
    public int heroHp;
    public bool bossWave;
    public int fightTime;
    public int MainWeaponID;
    public List<PairData> getWeapons = [];
    public List<PairData> getItems = [];
    public List<int> getEquipment = [];
    public List<SaveEliteEx> EnemyElites = [];
    public int BossIndex = -1;
    public List<int> LevelBuffs = [];
    public int PetHp;
    public int TryPetID;
    public List<PairData> fightADCount = [];
    public int ADRefreshWeaponCount;
    public int ADGetAllWeaponCount;
    public int EquipResurrectionCount;
    public int UIMarqueeADCountInBattle;
    public int TrailStage;
    public int TrailHeroID;
    public long GuildBossDmg;
    public int gachaTrailID;

    /// <summary>The server's name for the level's fight, by which a fight that the game's end cut short is reported.</summary>
    public string LevelSeed = "";

    /// <summary>The fight ended in a win, whose report a crash or a lost answer left unsettled.</summary>
    public bool LevelWon;

    /// <summary>The fight came to its end, won or lost, rather than being cut short in the middle.</summary>
    public bool LevelEnded;

    public void SaveInitData() { }

    public void SaveBattle(Battle battle)
    {
        ResetWeaponCount = battle.RefreshWeaponCount;
        GodCount = battle.GodCount;
        SaveAdvertCounts(battle);
    }

    public void SaveWave(Battle battle)
    {
        killAmount = battle.KillAmount;
        killBossAmount = battle.KillBossAmount;
        battleGetGold = battle.Gold;
        getItems = [.. battle.getItems.Select(item => new PairData(item.Key, item.Value))];
        getEquipment = [.. battle.getEquipment];
        EnemyElites = battle.EliteList.ConvertAll(elite => new SaveEliteEx
        {
            id = elite.tableData!.Id,
            hp = elite.Hp,
            drops = [.. elite.DeadDrops],
        });
        fightADCount = [.. battle.ADDatas.Select(advert => new PairData((int)advert.Key, advert.Value))];
        SaveAdvertCounts(battle);
    }

    private void SaveAdvertCounts(Battle battle)
    {
        ADRefreshWeaponCount = battle.ADRefreshWeaponCount;
        ADGetAllWeaponCount = battle.ADGetAllWeaponCount;
        UIMarqueeADCountInBattle = battle.UIMarqueeADUseCountInBattle;
    }
}

public sealed class SaveEliteEx
{
    public int id;
    public ulong hp;
    public int waveId;
    public List<int> drops = [];
}
