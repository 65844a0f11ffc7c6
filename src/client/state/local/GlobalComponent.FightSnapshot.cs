/*
 * Passes the battle's progress into the local save record, and keeps the speed switches as bits of
 * one integer there. The methods that save change saveData first and then write the whole record.
 * The entered level and the trial ids are only set in memory, and reach the file with the next
 * save.
 */
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace ClientFramework;

// What the local save file holds about battles: the snapshot of the running one, and the double-speed switches.
public partial class GlobalComponent
{
    private const int RogueSpd_2XMask = 1;
    private const int DefenseTowerSpd_2XMask = 2;
    private const int RushTowerSpd_2XMask = 4;
    private const int ResSilverSpd_2XMask = 8;
    private const int ResFoodSpd_2XMaxk = 16;
    private const int GuildBossSpd_2XMaxk = 32;
    private const int RoleActivitySpd_2XMaxk = 64;

    public SaveFightData fightData => saveData.fightData;
    public bool saveDeadState => saveData.deadState;

    public bool HasFightData() => saveData.hasFightData;

    public void ClearFightData()
    {
        battleData.ClearDungeonData();
        // The level row is dropped in any case, but the snapshot stays while either check holds a
        // fight as unsettled.
        if (!KeepsUnsettledGuildBossFight() && !KeepsUnsettledFight())
            saveData.ClearBattleData();
        Save();
    }

    public void SetDeadState(bool dead)
    {
        if (StandaloneGame.EditMode)
            return;

        saveData.SetDeadState(dead);
        Save();
    }

    public void SaveNewWave()
    {
        // This step is what sets hasFightData, and it changes nothing without a running battle or
        // after the game is over.
        saveData.SaveWave();
        Save();
    }

    public void SaveBattle()
    {
        saveData.SaveBattle();
        Save();
    }

    public void SaveFightInitData()
    {
        saveData.SaveFightInitData();
        Save();
    }

    public void SaveEnterLevel(int level, int resourceIndex)
    {
        if (!StandaloneGame.EditMode)
            saveData.SaveEnterLevel(level, resourceIndex);
    }

    /// <summary>
    /// SaveEnterLevel resets both trial ids to 0, so they must be set after it.
    /// </summary>
    public void SaveTrialStage(int id) => saveData.SaveEnterTrialStage(id);

    public void SaveGachaTrialStage(int id) => saveData.SaveGachaTrail(id);

    public bool GetLevSpdUp(LevelType _type) => (saveData.LevEffSpdUpClose & SpeedBitOf(_type)) != 0;

    public void SetLevSpdUp(LevelType _type, bool _open)
    {
        // With 5 stored, for Rogue and RushTower, closing RushTower gives 5 & ~4 = 1, and opening
        // it again gives 1 | 4 = 5.
        var others = saveData.LevEffSpdUpClose & ~SpeedBitOf(_type);
        SaveWith(out saveData.LevEffSpdUpClose, _open ? others | SpeedBitOf(_type) : others);
    }

    /// <summary>
    /// The bits are part of the save file, so renumbering them would misread stored switches. A
    /// type without a bit gives 0: it reads as off, and setting it leaves the others alone.
    /// </summary>
    private static int SpeedBitOf(LevelType type) =>
        type switch
        {
            LevelType.Rogue => RogueSpd_2XMask,
            LevelType.DefenseTower => DefenseTowerSpd_2XMask,
            LevelType.RushTower => RushTowerSpd_2XMask,
            LevelType.ResSilverCoin => ResSilverSpd_2XMask,
            LevelType.ResFood => ResFoodSpd_2XMaxk,
            LevelType.Guild => GuildBossSpd_2XMaxk,
            LevelType.Activity => RoleActivitySpd_2XMaxk,
            _ => 0,
        };
}
