namespace ClientFramework;

// The guild boss's damage in the running fight, as the local save file keeps it; saved at most every few seconds.
public partial class GlobalComponent
{
    private const float GuildBossSaveInterval = 5f;

    private float lastSaveGuildBossDmg;

    public long GuildBossDmg => fightData.GuildBossDmg;

    public void SaveGuildBossDmg(long dmg)
    {
        saveData.UpdateGuildBossDmg(dmg);
        if (lastSaveGuildBossDmg != 0f && Time.Now - lastSaveGuildBossDmg <= GuildBossSaveInterval)
            return;

        lastSaveGuildBossDmg = Time.Now;
        Save();
    }
}
