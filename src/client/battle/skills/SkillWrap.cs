/*
 * Drives a skill's timing and ties its level, data and stages to an owning actor. InitData must
 * come first, since the frame update does nothing until it has set Vaild. From then on Update
 * counts elapsed time upward, and once it reaches RealCoolDown with a target in play, the skill is
 * pushed to the owner. WaitToUse then holds the count still until StartCooldown or a sleep or wake
 * clears it. Level changes go through GetData, which rereads the per-level values and passes the
 * new level on to the stages.
 */
namespace Lanternmarch.Client;

/// <summary>One skill on one actor. It counts its own cooldown, and queues itself on the actor when it is ready.</summary>
public sealed partial class SkillWrap : GameComponent
{
    public const int MaxLevel = 5;

    /// <summary>
    /// However high the owner's rates add up, a tenth of the cooldown remains.
    /// </summary>
    private const float HighestCooldownCut = 0.9f;

    private ActorBase _owner = null!;
    private SkillData data = null!;
    private int _level;
    private float _cooldown;
    private float _curCooldown;
    private bool AutoEmitter = true;
    private bool DeadCanUse;

    public ActorBase Owner => _owner;
    public SkillData Data => data;
    public int Level => _level;
    public DRSkill? Table { get; private set; }
    public int TableID => Table?.Id ?? 0;
    public string DataName { get; private set; } = "";

    /// <summary>It stands in for another skill, and has no row.</summary>
    public bool IsReplaceSkill => Table is null;
    public WeaponActorType skillActorType { get; private set; }
    public EffectSkillType EffSkillType { get; private set; }

    /// <summary>Initialised and awake.</summary>
    public bool Vaild { get; private set; }

    /// <summary>Queued or in use, so that its cooldown rests.</summary>
    public bool WaitToUse { get; set; }
    public ulong TotalDamage { get; private set; }
    public DamageAttribute dmgAttribute => data.baseData.dmgAttribute;
    public bool DamageByHp => data.baseData.DamageByHp;
    public bool SkillingNoMove => data.baseData.SkillingNoMove;
    public bool MoveNotBreakAnim => data.baseData.MoveNotBreakSkillAnim;
    public float AtkRadius => data.baseData.AtkRadius.At(_level);
    public float useDurationTime => data.baseData.UseTime.At(_level);
    public float RealCoolDown => cooldown + useDurationTime;
    public bool CanEmitter =>
        !IsDestroyed && _owner != null && GameObject.ActiveInHierarchy && (DeadCanUse || !_owner.IsDead);

    /// <summary>
    /// None and All get no rate of their own, which leaves only the owner's general CdTimeRate.
    /// </summary>
    public float SelfCDRate =>
        EffSkillType switch
        {
            EffectSkillType.Normal => _owner.NormalCDTimeRate,
            EffectSkillType.Skill => _owner.SkillCdTimeRate,
            EffectSkillType.Ultimate => _owner.UltimateCdTimeRate,
            _ => 0,
        };

    /// <summary>
    /// Worked out anew on each read, so changes to the owner's rates apply in mid-cooldown. For a
    /// hero with a base of 10 seconds, rates of 0.2 and 0.3 and a modifier of 1, it gives 10 * 1 *
    /// (1 - 0.5) = 5. Other actors get the base unchanged.
    /// </summary>
    public float cooldown
    {
        get
        {
            if (_owner == null || !_owner.IsHero)
                return _cooldown;

            var cut = Mathf.Clamp(_owner.CdTimeRate + SelfCDRate, 0, HighestCooldownCut);
            var seconds = _cooldown * ClientEntry.Global.GM_CDModify * (1 - cut);
            return seconds < 0 ? 0.001f : seconds;
        }
    }

    public void InitData(
        int _lv,
        ActorBase _actor,
        SkillData _data,
        DRSkill? _table,
        WeaponActorType _type,
        EffectSkillType _skillType
    )
    {
        _level = _lv;
        _owner = _actor;
        Table = _table;
        skillActorType = _type;
        EffSkillType = _skillType;
        // Needs the level set above, because the data is read by level. The preload below in turn
        // needs both the owner and this data.
        RefreshData(_data);
        AutoEmitter = true;
        Vaild = true;
        AddPreLoadSkillData(0);
    }

    public void RefreshData(SkillData _data)
    {
        data = _data;
        GetData();
    }

    /// <summary>Reads the level anew, which also undoes a custom cooldown.</summary>
    public void GetData()
    {
        _cooldown = data.baseData.CD.At(_level);
        GetWarningData(data.baseData.warningData);
        startSkill?.UpdateData(data.startGroup, _level);
        loopskill?.UpdateData(data.loopGroup, _level);
        endskill?.UpdateData(data.endGroup, _level);
    }

    /// <summary>
    /// Skin 0 takes each stage's default skin, and from 1 up only the skins with that id. A stage
    /// whose kind is None adds no names.
    /// </summary>
    public void AddPreLoadSkillData(int _skinID)
    {
        _owner.PreLoadSkillData(data.startGroup.GetResList(data.startSkillType, _skinID));
        _owner.PreLoadSkillData(data.loopGroup.GetResList(data.loopSkillType, _skinID));
        _owner.PreLoadSkillData(data.endGroup.GetResList(data.endSkillType, _skinID));
    }

    public void SetDataName(string name) => DataName = name;

    public void SetAutoEmitter(bool auto) => AutoEmitter = auto;

    public void SetLevel(int _lv)
    {
        // Levels run from 0 to 4, so 5 is refused and the current level stays.
        if (_lv >= MaxLevel)
        {
            Utils.Debugger.LogWarning("等级已满!逻辑错误");
            return;
        }

        _level = _lv;
        GetData();
    }

    public bool LevMax() => _level >= MaxLevel - 1;

    public bool Levelup()
    {
        if (LevMax())
            return false;

        SetLevel(_level + 1);
        return true;
    }

    public void Sleep() => SetAwake(false);

    public void WakeUp() => SetAwake(true);

    /// <summary>Ends a replacement that this skill began.</summary>
    public void Reset() => (startSkill as ReplaceSkill)?.RestoreSkill();

    /// <summary>
    /// The start value is time already elapsed, not time left: 3 on a cycle of 5 leaves 2 seconds.
    /// A custom cooldown replaces the base value, so a hero's cuts still apply to it, and it lasts
    /// until GetData runs again. Zero or less keeps the present base.
    /// </summary>
    public void StartCooldown(float _start, float _customCD)
    {
        WaitToUse = false;
        _curCooldown = _start;
        if (_customCD > 0)
            _cooldown = _customCD;
    }

    /// <param name="_time">A fraction of the whole cycle.</param>
    public void CDReduction(float _time, EffectSkillType _type)
    {
        // With a cooldown of 4 and a use time of 1, a fraction of 0.2 adds 1 second.
        if (_type == EffectSkillType.All || _type == EffSkillType)
            _curCooldown += RealCoolDown * _time;
    }

    /// <summary>
    /// Negative damage counts as 0, since the cast to ulong would otherwise turn it into a huge
    /// number.
    /// </summary>
    public void AddRecordDmg(int damage) => TotalDamage += (ulong)Math.Max(0, damage);

    public void ClearTotalDmg() => TotalDamage = 0;

    /// <summary>
    /// True for pets, towers, items and None as well, not just for Enemy.
    /// </summary>
    public bool SelfIsEnemy() => skillActorType != WeaponActorType.Hero;

    public HeroAction GetSkillAction()
    {
        // Only logs; the call still goes on to return Atk.
        if (EffSkillType is EffectSkillType.None or EffectSkillType.All)
            Log.Error($"无关联动作技能 !  {TableID}");
        return EffSkillType switch
        {
            EffectSkillType.Skill => HeroAction.Skill1,
            EffectSkillType.Ultimate => HeroAction.Skill2,
            _ => HeroAction.Atk,
        };
    }

    public void PlayAnimation(string? _name, bool _force)
    {
        if (!string.IsNullOrEmpty(_name))
            _owner.PlaySpineNameAnim(_name);
    }

    public void ResetAnimation() => PlayAnimation("idle", false);

    public bool PushUseData() => _owner.AddWeaponToUse(this);

    protected override void Update()
    {
        if (!Vaild || Battle.Instance is not { GameOver: false } || StandaloneGame.Instance.isLoading)
            return;

        WarningUpdate();
        // Turning this off stops only the count and the queuing. Stages already running are still
        // updated below.
        if (AutoEmitter)
            UpdateWeapon();
        startSkill?.UpdateSkill(Time.DeltaTime);
        loopskill?.UpdateSkill(Time.DeltaTime);
        endskill?.UpdateSkill(Time.DeltaTime);
    }

    private void UpdateWeapon()
    {
        if (WaitToUse || _owner == null)
            return;

        // Counting goes on without a target, so a skill that is ready fires on the first frame a
        // target is in play.
        _curCooldown += Time.DeltaTime;
        if (!_owner.curAttackTarget.IsInPlay() || _curCooldown < RealCoolDown)
            return;

        // Cleared before the push, so if the owner refuses, a full cycle must pass before the next
        // try.
        _curCooldown = 0;
        WaitToUse = PushUseData();
    }

    private void SetAwake(bool awake)
    {
        // Elapsed cooldown is kept through sleep; only the waiting state is dropped, so that
        // counting can resume on waking.
        WaitToUse = false;
        Vaild = awake;
        SetActive(awake);
    }

    /// <summary>At once, if there is no time to wait.</summary>
    internal void After(float seconds, Action action)
    {
        // With zero or less the action has already run when this returns, so callers must have
        // their state ready beforehand.
        if (seconds > 0)
            ClientEntry.Scheduler.SchedulerTrigger(seconds, this, _ => action());
        else
            action();
    }
}
