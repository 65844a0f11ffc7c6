namespace Lanternmarch.Client;

/// <summary>How a skill behaves in a fight. Its arrays go by level: see <see cref="PerLevel"/>.</summary>
[AssetFile("skills", ".yaml")]
public sealed class SkillData : EngineObject
{
    public SkillType startSkillType;
    public SkillType loopSkillType;
    public SkillType endSkillType;
    public SkilLData_Base baseData = new();
    public Skill_SimpleEffect? StartEffect;

    /// <summary>Seconds between the loop stages that each object of the start stage emits.</summary>
    public float[] loopTriggerInterval = [];
    public float[] loopTriggerDelayTime = [];

    /// <summary>A limit of n allows n - 1 loop stages in a cast; 0 allows any number.</summary>
    public float[] loopTriggerCountLimit = [];
    public float[] endTriggerDelayTime = [];

    /// <summary>Later stages look for a target of their own.</summary>
    public bool FollowupFindTarget;
    public SkillGroup startGroup = new();
    public SkillGroup loopGroup = new();
    public SkillGroup endGroup = new();
}

public static class PerLevel
{
    /// <summary>Levels count from 0. The last entry stands for all higher levels, so a constant is written once.</summary>
    public static T? At<T>(this T[] values, int level) =>
        values.Length == 0 ? default : values[Math.Clamp(level, 0, values.Length - 1)];
}

[Setting]
public sealed class SkilLData_Base
{
    public DamageAttribute dmgAttribute;

    /// <summary>Damage and healing go by the caster's full health, not its attack.</summary>
    public bool DamageByHp;
    public bool SkillingNoMove;
    public bool MoveNotBreakSkillAnim;
    public SkillWarningData warningData = new();
    public float[] CD = [1];
    public float[] AtkRadius = [1];

    /// <summary>Seconds for which the caster is busy after the cast.</summary>
    public float[] UseTime = [1];
}

[Setting]
public sealed class SkillWarningData
{
    public float[] WarningTime = [0];
    public SkillWarningType warningType;
    public SkillWarningUseType warningUseType;

    /// <summary>The skill strikes where the warning lay, wherever the target has gone.</summary>
    public bool SkillTargetUseWarning;

    /// <summary>A radius, or a rectangle's length.</summary>
    public float[] WarningLength = [0];

    /// <summary>A rectangle's width, or a sector's degrees.</summary>
    public float[] WarningParam = [0];
    public float[] WarningFollowTime = [0];
}

[Setting]
public sealed class Skill_SimpleEffect
{
    public string[] EffectName = [];
    public float[] EffPlayDelay = [];
    public int[] EffPlayTimes = [1];
    public float[] EffPlayInterval = [1];
}

/// <summary>A stage's data, of which only the member of the stage's kind is used.</summary>
[Setting]
public sealed class SkillGroup
{
    public BallisticSkillData? ballisticData;
    public InstantSkillData? instantSkillData;
    public DisplacementSkillData? displacementSkillData;
    public ReplaceSkillData? replaceSkillData;

    public static void GetSkillRes(int _skin, SkillDataTypeBase? _data, List<string> _list)
    {
        if (_data is null)
            return;

        foreach (var art in _skin >= 1 ? _data.effectSkins.FindAll(skin => skin.SkinID == _skin) : [_data.defaultSkin])
            _list.AddRange(art.EffectRes.Prepend(art.otherRes).Prepend(art.mainRes).Where(name => name.Length > 0));
    }

    public SkillDataTypeBase? Of(SkillType kind) =>
        kind switch
        {
            SkillType.Ballistic => ballisticData,
            SkillType.Instant => instantSkillData,
            SkillType.Displacement => displacementSkillData,
            SkillType.ReplaceSkill => replaceSkillData,
            _ => null,
        };

    /// <param name="_skillID">The id of a skin's effects, or 0.</param>
    public List<string> GetResList(SkillType _skillType, int _skillID)
    {
        var names = new List<string>();
        GetSkillRes(_skillID, Of(_skillType), names);
        return names;
    }
}
