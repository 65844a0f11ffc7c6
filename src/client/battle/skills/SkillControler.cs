namespace Lanternmarch.Client;

/// <summary>Holds an actor's equipped skills.</summary>
public sealed class SkillControler : GameComponent
{
    private readonly List<SkillWrap> SkillList = [];

    // Counts the emptyings, so that a load begun for the last user of a pooled actor equips nothing.
    private int generation;

    public WeaponActorType actorType { get; private set; }
    public ActorBase? owner { get; private set; }

    private IEnumerable<SkillWrap> Live => SkillList.Where(skill => skill != null);

    public void InitControler(ActorBase _actor)
    {
        owner = _actor;
        actorType = _actor.actorType == Const.TableDefine.ActorType.Hero ? WeaponActorType.Hero : WeaponActorType.Enemy;
    }

    /// <summary>Sleeping and destroyed skills included.</summary>
    public List<SkillWrap> GetVaildSkills() => SkillList;

    public void EquipSkill(SkillInfo _info, Action<SkillWrap>? _callBack)
    {
        if (RowFor(_info._skillID) is not { } row)
            return;

        owner!.AddSkillEffect(row, _info._level);
        Obtain(
            skill => skill.TableID == row.Id,
            row.Data,
            row,
            _info._level,
            _info._type,
            (skill, isNew) =>
            {
                skill.WakeUp();
                if (isNew || _info._startCD > 0 || _info.CustomCD > 0)
                    skill.StartCooldown(_info._startCD, _info.CustomCD);
                skill.Reset();
                _callBack?.Invoke(skill);
            }
        );
    }

    /// <param name="_callback">Gets the new skill and the one that it replaces.</param>
    public void ReplaceTypeSkill(
        string? _skillDataName,
        int _level,
        EffectSkillType _type,
        Action<SkillWrap, SkillWrap?> _callback
    )
    {
        if (string.IsNullOrEmpty(_skillDataName))
        {
            Utils.Debugger.LogWarning("转载技能数据为空!");
            return;
        }

        var replaced = StopSkillByType(_type);
        Obtain(
            skill => skill.IsReplaceSkill && skill.DataName == _skillDataName,
            _skillDataName,
            null,
            _level,
            _type,
            (skill, _) =>
            {
                skill.WakeUp();
                _callback(skill, replaced);
            }
        );
    }

    /// <summary>Fires a skill once. One that the actor lacks is equipped for this, and never casts by itself.</summary>
    public void CustomEmitter(int _skill, Vector2 _pos, int _level, bool _deadUse)
    {
        if (RowFor(_skill) is not { } row)
            return;

        Obtain(
            skill => skill.TableID == _skill,
            row.Data,
            row,
            _level,
            EffectSkillType.None,
            (skill, isNew) =>
            {
                if (isNew)
                    skill.SetAutoEmitter(false);
                skill.CustomEmitter(_pos, _deadUse);
            }
        );
    }

    /// <param name="_time">A fraction of the whole cycle.</param>
    public void ReduceCD(float _time, EffectSkillType _type)
    {
        foreach (var skill in Live)
            skill.CDReduction(_time, _type);
    }

    public SkillWrap? StopSkillByType(EffectSkillType _type)
    {
        var stopped = Live.FirstOrDefault(skill => !skill.IsReplaceSkill && skill.EffSkillType == _type);
        stopped?.Sleep();
        return stopped;
    }

    public void Clear()
    {
        foreach (var skill in Live)
            skill.Sleep();
    }

    public void DeleteAll()
    {
        foreach (var skill in Live)
            Discard(skill);
        SkillList.Clear();
        generation++;
    }

    public void Delete(int _skillID)
    {
        if (Live.FirstOrDefault(skill => skill.TableID == _skillID) is not { } found)
            return;

        Discard(found);
        SkillList.Remove(found);
    }

    public void RefreshSkillData(SkillData _data) =>
        Live.FirstOrDefault(skill => skill.Data == _data)?.RefreshData(_data);

    private static void Discard(SkillWrap skill)
    {
        skill.Sleep();
        Destroy(skill.GameObject);
    }

    private DRSkill? RowFor(int id)
    {
        if (owner != null)
            return Utils.Table.Load<DRSkill>(id, errorLog: false);

        Log.Error("先初始化!");
        return null;
    }

    /// <summary>Finds a skill and sets its level, or loads and adds it. The callback also learns which it was.</summary>
    private void Obtain(
        Func<SkillWrap, bool> isIt,
        string dataName,
        DRSkill? row,
        int level,
        EffectSkillType slot,
        Action<SkillWrap, bool> ready
    )
    {
        var askedIn = generation;
        if (!TryKnown())
            Utils.Actor.LoadSkillDataASync(dataName, OnLoaded, GameObject);

        bool TryKnown()
        {
            if (Live.FirstOrDefault(isIt) is not { } known)
                return false;

            known.SetLevel(level);
            ready(known, false);
            return true;
        }

        void OnLoaded(SkillData data)
        {
            // Another request for the same skill may have been served meanwhile.
            if (askedIn != generation || TryKnown())
                return;

            var holder = new GameObject(dataName);
            holder.Transform.SetParent(Transform, keepWorldPlacement: false);
            var skill = holder.AddComponent<SkillWrap>();
            skill.SetDataName(dataName);
            skill.InitData(level, owner!, data, row, actorType, slot);
            SkillList.Add(skill);
            ready(skill, true);
        }
    }

    public struct SkillInfo
    {
        public EffectSkillType _type;
        public int _skillID;
        public int _level;

        /// <summary>Seconds of the cooldown that have already passed.</summary>
        public float _startCD;

        /// <summary>Above 0, replaces the skill's own cooldown.</summary>
        public float CustomCD;
    }
}
