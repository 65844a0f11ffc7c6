/*
 * Sets up and drives the companion's battle body: InitArtifact does the battle setup, SetDemoModel
 * the skill demo's. Both fill Table, from which range and skills are read, so Table has to be set
 * before anything is equipped. InitState builds a state machine, and each state calls back into an
 * update method of the owner. Attack strength comes from the team's total power and is read again
 * whenever hero data changes.
 */
using SimpleFSM;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

/// <summary>The companion: the player's battle artifact, which follows the team and cannot be harmed.</summary>
public sealed class Artifact : TeamActor
{
    private const int DemoSkillLevel = 4;

    private StateMachine<Artifact>? stateMachine;

    public enum AI
    {
        Idle,
        Control,
        Attack,
    }

    public DRArtifactSp Table { get; private set; } = null!;
    public string? HeroName { get; set; }

    public AI curAI
    {
        // Answers Idle, the zero value, while no machine or no current state exists.
        get => (AI)(stateMachine?.GetCurrentState()?.stateID ?? 0);
        set
        {
            // A change through this property also drops the old stand position; calling
            // ChangeState directly keeps it.
            rdStandPos = Vector2.Zero;
            ChangeState(value);
        }
    }

    protected override bool HasStates => stateMachine != null;

    public void InitArtifact(DRArtifactSp _table, float _standDis)
    {
        battleCamp = BattleCamp.Self;
        RefreshData(_table);
        StandDis = _standDis;
        Demo = false;
        SkillGod = true;
        InitCommonData();
        FollowHeroChanges();
    }

    /// <summary>
    /// Table is replaced before ProcessSkillInit, which reads the new row's skills.
    /// </summary>
    public void RefreshData(DRArtifactSp _newData, bool _clear = false, bool _refresh = false, bool _pvpTarget = false)
    {
        ClearFightEffect();
        Table = _newData;
        _atkRadius = Table.Distance;
        ProcessSkillInit();
        AttributeData.Clear();
        TakeTeamPower();
        SetFullHp(ulong.MaxValue);
        EnableCollider(true);
    }

    public override void HeroDataChange(List<string> changeHeroList) => TakeTeamPower();

    public void SetDemoModel(DRArtifactSp _role, DRSkillShow _skillShow)
    {
        JoinDemo(isMain: true);
        SkillGod = true;
        Table = _role;
        _atkRadius = _role.Distance;
        // The demo takes just the skill ids from the row and equips each at DemoSkillLevel, with
        // the cooldown of the show row.
        foreach (var id in _role.Skill.Keys)
            EquipSkill(id, DemoSkillLevel, EffectSkillType.Normal, _customCD: _skillShow.BasicAtkCD);
        SetDemoStrength(_skillShow.Atk, (ulong)_skillShow.Hp);
    }

    public void ResetSkillDemo(DRSkillShow _skillShow)
    {
        RestartDemo();
        foreach (var (id, level) in Table.Skill)
            EquipSkill(id, level, EffectSkillType.Normal, _customCD: _skillShow.BasicAtkCD);
    }

    public void ChangeState(AI _ai)
    {
        if (stateMachine == null)
            Log.Warning("状态机未初始化!");
        else
            stateMachine.ChangeState((int)_ai);
    }

    public override bool CheckBuffAdd(int _buffID) => false;

    protected override void InitState()
    {
        // A repeated call keeps the existing machine and its current state.
        if (stateMachine != null)
            return;
        stateMachine = new StateMachine<Artifact>(this);
        stateMachine.RegisterState((int)AI.Idle, new ArtifactIdle(this));
        stateMachine.RegisterState((int)AI.Control, new ArtifactContorl(this));
        stateMachine.RegisterState((int)AI.Attack, new ArtifactAtk(this));
        // Comes last, because Idle has to be registered before it can be entered.
        EnterIdle();
    }

    protected override void UpdateState(float dt) => stateMachine?.Update(dt);

    protected override void EnterIdle() => curAI = AI.Idle;

    protected override void EnterControl() => curAI = AI.Control;

    protected override void EnterAttack() => curAI = AI.Attack;

    private void TakeTeamPower() => _atk = ClientEntry.Global.GetTotalPower(TeamType.Normal);

    private void ProcessSkillInit()
    {
        // Battle equips just the first entry of Skill; an empty one yields the default id and
        // level.
        var (id, level) = Table.Skill.FirstOrDefault();
        EquipSkill(id, level, EffectSkillType.Normal);
    }
}
