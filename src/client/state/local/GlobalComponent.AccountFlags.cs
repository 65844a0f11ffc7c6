/*
 * Reads and changes the flags in storageData, and sends that object to the server after each
 * change. The setters pass through StoreOnServer for a single field or AddOnServer for a list of
 * ids, and both end in the same save call. A few getters also look into the local saveData, which
 * nothing here writes.
 */
namespace ClientFramework;

// The flags that follow the account to any device, in its storage object on the server.
public partial class GlobalComponent
{
    public ServerStorageData StorageData => storageData;
    public int LastMapID => storageData.LastMapID;
    public int LastPortalsID => storageData.LastPortalsID;
    public bool InCity => storageData.enterCity;
    public bool TestAccount => storageData.TestAccount;
    public bool TestLog => storageData.DebugLog;
    public bool IsOpenAutoResolve => storageData.IsOpenAutoResolve;

    /// <summary>Whether the opening story has been played.</summary>
    public bool beginPlot
    {
        // Either record is enough to count the story as played, and the standalone Plot switch
        // overrides both. The setter touches the server's record alone, so setting false leaves a
        // true in the local one standing.
        get => !StandaloneGame.Instance.Plot && (saveData.beginPlot || storageData.beginPlot);
        set => StoreOnServer(out storageData.beginPlot, value);
    }

    /// <summary>The defence tower's chosen skill; its first one until the player chooses.</summary>
    public int SelectTowerSkillID
    {
        get
        {
            // Reading can save: 0 means that nothing was chosen, and the first skill found is then
            // stored as if the player had picked it.
            if (storageData.TowerSkillID == 0 && FirstTowerSkill() is { } first)
                StoreOnServer(out storageData.TowerSkillID, first);
            return storageData.TowerSkillID;
        }
    }

    public void SetTowerSkillSelect(int id)
    {
        ChannelLogic.SendEvent(EMEvent.TowerSkillChoose, "SkillId", id.ToString());
        StoreOnServer(out storageData.TowerSkillID, id);
    }

    public void SetLastMapInfo(int id, int pointID)
    {
        storageData.LastMapID = id;
        // The map is assigned first, so that the one save made here carries both values.
        StoreOnServer(out storageData.LastPortalsID, pointID);
    }

    public void EnterCity() => StoreOnServer(out storageData.enterCity, true);

    public void EnterNormalLevel(int lev) => AddOnServer(storageData.fightLevels, lev);

    /// <summary>
    /// An id counts if either list holds it, though EnterNormalLevel adds to the server's list
    /// only.
    /// </summary>
    public bool HasEnterLevel(int lev) => storageData.fightLevels.Contains(lev) || saveData.fightLevels.Contains(lev);

    /// <summary>Whether this map enemy has been introduced.</summary>
    public bool GetMapEnemyShow(int id) => storageData.EnemyShowList.Contains(id);

    public void SetMapEnemyShow(int id) => AddOnServer(storageData.EnemyShowList, id);

    public void AddDeathTimes()
    {
        StoreOnServer(out storageData.DeathTimes, storageData.DeathTimes + 1);
        ChannelLogic.SetUserProperties(
            EMUserProperties.current_gamedeath_times,
            storageData.DeathTimes.ToString(),
            ShuShuSetType.user_set
        );
    }

    public void ReceiveFollowUs() =>
        StoreOnServer(out storageData.FollowUsAwardTimes, storageData.FollowUsAwardTimes + 1);

    public void UpdateAutoResolveStatue(bool isOpen) => StoreOnServer(out storageData.IsOpenAutoResolve, isOpen);

    /// <summary>
    /// Null until TowerData has been fetched, or when no row has the tower's level; the getter then
    /// returns 0 and tries again at its next read.
    /// </summary>
    private int? FirstTowerSkill() =>
        TowerData is null
            ? null
            : Utils
                .Table.Rows<DRLevelTowerUp>()
                .FirstOrDefault(row => row.Level == TowerData.Level)
                ?.Skill.FirstOrDefault();

    private void StoreOnServer<T>(out T stored, T value)
    {
        stored = value;
        SaveServerSotrageData();
    }

    /// <summary>
    /// Keeps each id once, but saves even when the id was already there.
    /// </summary>
    private void AddOnServer(List<int> ids, int id)
    {
        if (!ids.Contains(id))
            ids.Add(id);
        SaveServerSotrageData();
    }
}
