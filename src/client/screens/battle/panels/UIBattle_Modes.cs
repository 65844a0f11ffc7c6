using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

/// <summary>The long night: the run's level, its bar, and the choices that its level-ups offer, one at a time.</summary>
public sealed class UIBattle_Rogue : UIBattle_TypeBase
{
    public BattleLevelUpSelect LvUpPage = null!;
    public Slider ExpBar = null!;
    public Text LevelLabel = null!;

    public Queue<RogueSelectType> LevelUpCaches { get; } = new();

    public override bool Init()
    {
        if (!Accept(PrivilegeType.ChallengeRogue_2X, 1, LevelType.Rogue))
            return false;
        if (CurBattle is { } battle)
        {
            battle.OnRogueExpUpdateEvent = ExpUpdate;
            battle.OnRogueSelectEvent = OnSelectEvent;
        }
        ExpBar.Value = 0;
        LevelLabel.SetTextEx("1");
        if (ClientEntry.Global.GetPrivilegeId(PrivilegeType.ChallengeRogueStartLvUp) > 0)
            OnSelectEvent(RogueSelectType.Skill);
        InitFightProcess();
        return true;
    }

    public void ExpUpdate(int level, float value)
    {
        LevelLabel.SetTextEx($"{level}");
        ExpBar.Value = value;
    }

    public void OnSelectEvent(RogueSelectType type) => LevelUpCaches.Enqueue(type);

    public override void CustomUpdate(float elapse)
    {
        if (LevelUpCaches.Count > 0 && !LvUpPage.GameObject.ActiveSelf && Utils.UI.fightUIState == FightUIState.Normal)
            LvUpPage.OpenPage(LevelUpCaches.Dequeue());
    }
}

/// <summary>The siege: the lantern's health, and two kinds of pick-up.</summary>
public sealed class UIBattle_Tower : UIBattle_TypeBase
{
    public Image? itemIcon1;
    public Text? getItemValueLabel1;
    public GameObject? itemRoot1;
    public Slider HpBar = null!;
    public Text HpLabel = null!;

    private int _secondItem = -1;
    private float _shownRatio = -1;

    public override bool Init()
    {
        if (!Accept(PrivilegeType.ChallengeDefTower_2X, 1, LevelType.DefenseTower))
            return false;
        if (
            CurBattle?.LevelTypeTable is { DropShow: [_, var second, ..] }
            && Utils.Table.Load<DRItem>(second, errorLog: false) is { } row
        )
        {
            _secondItem = second;
            ClientEntry.TableReferenceResourceLoader.LoadIconSprite(row, nameof(row.Icon), itemIcon1);
        }
        itemRoot1?.SetActive(_secondItem >= 0);
        RefreshItemCount();
        InitFightProcess();
        return true;
    }

    public override void RefreshItemCount()
    {
        base.RefreshItemCount();
        if (_secondItem >= 0)
            UpdateItemCount(_secondItem, getItemValueLabel1);
    }

    public override void CustomUpdate(float elapse)
    {
        var ratio = CurBattle?.cityTower is { MaxHp: > 0 } tower ? (float)tower.Hp / tower.MaxHp : -1;
        if (ratio == _shownRatio)
            return;
        _shownRatio = ratio;
        HpBar.Value = Math.Max(0, ratio);
        HpLabel.SetTextEx(ratio < 0 ? "" : ProgressText(ratio, 1));
    }
}

/// <summary>The tower rush: how many enemies still stand, and which of the waves has come.</summary>
public sealed class UIBattle_RushTower : UIBattle_TypeBase
{
    public Text EnemyCountLabel = null!;

    /// <summary>The count is of the foes on the field, which each wave adds to: the wave says why it rises.</summary>
    public Text WaveLabel = null!;

    public override bool Init() => Accept(PrivilegeType.ChallengeTowerRush_2X, 0, LevelType.RushTower);

    public override void CustomUpdate1S(float elapse)
    {
        EnemyCountLabel.SetTextEx($"{CurBattle?.EnemyAmout ?? 0}");
        var waves = ClientEntry.Global.battleData.CurLevelTable?.Waves.Count ?? 0;
        var wave = Math.Min((CurBattle?.waveEnemySpawn?.CurWave ?? 0) + 1, waves);
        WaveLabel.SetText("Battle_Wave", $"{wave}/{waves}");
    }
}

/// <summary>The supply runs and a hero's trial.</summary>
public sealed class UIBattle_Resources : UIBattle_TypeBase
{
    public GameObject resTitle = null!;
    public GameObject roleChallengeTitle = null!;

    /// <summary>
    /// Once the waves' time is spent and no wave is still to come, the run ends only with its last foes, which may stand
    /// far off: this says how many are left to seek out, where the progress stood at its end with no word.
    /// </summary>
    public Text LastFoes = null!;

    /// <summary>How far the waves have come, which gives its place to the last foes' count once they are spent.</summary>
    public GameObject Progress = null!;

    public override void CustomUpdate1S(float elapse)
    {
        var left = CurBattle?.Enemys.Count ?? 0;
        // The foes on the field are the last only once no wave is still to come: a wave that waits for the field to
        // be cleared holds the next back, and the count would rise as it came.
        var spent =
            TotalFightTime > 0
            && (CurBattle?.FightTime ?? 0) >= TotalFightTime
            && CurBattle?.waveEnemySpawn is { NoneToCome: true };
        LastFoes.SetActive(spent && left > 0);
        Progress.SetActive(!LastFoes.GameObject.ActiveSelf);
        if (spent && left > 0)
            LastFoes.SetText(left == 1 ? "Battle_LastFoe" : "Battle_LastFoes", left);
    }

    public override bool Init()
    {
        if (!Accept(PrivilegeType.ChallengeRes_2X, 1, LevelType.ResSilverCoin, LevelType.ResFood, LevelType.Activity))
            return false;
        resTitle.SetActive(CurLevelType != LevelType.Activity);
        roleChallengeTitle.SetActive(CurLevelType == LevelType.Activity);
        LastFoes.SetActive(false);
        InitFightProcess();
        return true;
    }
}

/// <summary>The guild boss: it cannot fall, so the fight ends when the time or the team runs out.</summary>
public sealed class UIBattle_Guild : UIBattle_TypeBase
{
    private const int DamageBarUnit = 10000;
    private const int FightSecondsConst = 1078;
    private const int BarConst = 1079;

    public Slider DmgBar = null!;
    public Text DmgPower = null!;
    public Text DmgValue = null!;
    public Text BossNameLabel = null!;

    public float guildBossTime = 30;
    public ulong hpPower = DamageBarUnit;
    public float pvpWaitTime = 3;

    public override bool Init()
    {
        if (!Accept(PrivilegeType.GuildBoss_2X, 0, LevelType.Guild))
            return false;
        if (ClientEntry.Global.GuildEnemyBossTable is { } boss)
            BossNameLabel.SetText(boss.name);
        if (CurBattle is { } battle)
            battle.GuildBossFightTime = 0;
        guildBossTime = Const.GetTableConst(FightSecondsConst);
        hpPower = (ulong)Math.Max(1, Const.GetTableConst(BarConst)) * DamageBarUnit;
        TimeLabel?.SetTextEx(Utils.TimeHelp.TimeToMinuteSecondString((long)guildBossTime));
        DmgValue.SetTextEx("");
        DmgBar.Value = 0;
        return true;
    }

    /// <summary>The bars filled, and the fill of the current one.</summary>
    public static (ulong Bars, float Fill) DamageBars(ulong total, ulong perBar) =>
        total < perBar ? (0, (float)total / perBar) : (total / perBar, (float)(total % perBar) / perBar);

    public override void UpdateFightTime()
    {
        if (CurBattle is not { } battle)
            return;
        UpdateDamage(battle.BattleTotalDamage);
        ClientEntry.Global.SaveGuildBossDmg((long)battle.BattleTotalDamage);
        battle.GuildBossFightTime++;
        guildBossTime--;
        TimeLabel?.SetTextEx(Utils.TimeHelp.TimeToMinuteSecondString((long)Math.Max(0, guildBossTime)));
        if (pvpWaitTime > 0)
        {
            pvpWaitTime--;
            return;
        }
        if (guildBossTime <= 0 || battle.HeroTeams.Count == 0)
            battle.PassLevel(LevelType.Normal);
    }

    /// <summary>
    /// Redraws the damage, as each second of the fight does and as the report of the fight's end does with the damage
    /// that it reports, so that the panel behind the result shows the figure that the result shows.
    /// </summary>
    public void UpdateDamage(ulong total)
    {
        DmgValue.SetTextEx(Utils.Game.GetNumberK((long)Math.Min(total, long.MaxValue)));
        var (bars, fill) = DamageBars(total, hpPower);
        DmgPower.SetTextEx(bars > 0 ? $"X{bars}" : "");
        DmgBar.Value = fill;
    }
}

/// <summary>Both arenas: the two teams' health and scores; the fight ends when a team falls or the time runs out.</summary>
public sealed class UIBattle_PVP : UIBattle_TypeBase
{
    public List<GameObject> HideCommonObjs = [];
    public UIPVPHPInfoItem myHP = null!;
    public UIPVPHPInfoItem targetHP = null!;
    public UIPVPVSItem myVSInfo = null!;
    public UIPVPVSItem targetVSInfo = null!;
    public float PVPTime = 999;
    public float pvpWaitTime = 3;

    public override bool Init()
    {
        if (!Accept(null, 0, LevelType.PVP, LevelType.Peak))
            return false;
        foreach (var common in HideCommonObjs)
            common.SetActive(false);
        myHP.Init(true);
        targetHP.Init(false);
        myVSInfo.Init(true);
        targetVSInfo.Init(false);
        TimeLabel?.SetTextEx(Utils.TimeHelp.TimeToMinuteSecondString((long)PVPTime));
        pvpWaitTime = 3;
        return true;
    }

    public override void UpdateFightTime()
    {
        if (CurBattle is not { } battle)
            return;
        PVPTime--;
        TimeLabel?.SetTextEx(Utils.TimeHelp.TimeToMinuteSecondString((long)Math.Max(0, PVPTime)));
        if (pvpWaitTime > 0)
        {
            pvpWaitTime--;
            return;
        }
        if (PVPTime <= 0)
            PVPFail();
        else if (battle.PVPHeros.Count == 0)
            PVPVictory();
        else if (battle.HeroTeams.Count == 0)
            PVPFail();
    }

    public void OnClickSurrender()
    {
        ClientEntry.Base.PauseGame();
        Utils.UI.OpenMsgBox(
            "Btn_Surrender",
            "Tips_SurrenderConfirm",
            () =>
            {
                ClientEntry.Base.ResumeGame();
                PVPFail();
            },
            ClientEntry.Base.ResumeGame
        );
    }

    public void PVPFail() => End(victory: false);

    public void PVPVictory() => End(victory: true);

    private static void End(bool victory)
    {
        if (CurBattle is not { } battle)
            return;
        if (CurLevelType is not (LevelType.PVP or LevelType.Peak))
        {
            Log.Error($"LevelTypeError {CurLevelType}");
            return;
        }
        if (victory)
            battle.PassLevel(CurLevelType);
        else
            battle.PassFail(CurLevelType);
    }
}
