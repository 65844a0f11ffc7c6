/*
 * Picks the targets of a skill's stages from the kind of target asked for and the side the caster
 * is on. UseTarget gives one target, AroundTargets several, and GetRandomTarget one within a
 * radius of the caller's choosing; the searches themselves belong to Battle. CheckTarget stores
 * the start stage's choice in CurTarget.
 */
using System.Diagnostics.CodeAnalysis;

namespace Lanternmarch.Client;

// Whom a stage aims at.
public sealed partial class SkillWrap
{
    private const int NearbyPicks = 10;

    public IAtkable? CurTarget { get; private set; }

    /// <summary>
    /// The order of the arms matters: the SelfIsEnemy arm takes Friend and the remaining kinds for
    /// enemy casters, so the hero searches below it serve heroes alone. Only the last arm prefers
    /// _curTarget to a search.
    /// </summary>
    public IAtkable? UseTarget(
        SkillTarget _targetType,
        IAtkable? _curTarget = null,
        TreatmentTargetFind _ttFind = TreatmentTargetFind.None
    ) =>
        _targetType switch
        {
            SkillTarget.Enemy => _owner.curAttackTarget,
            SkillTarget.Self => _owner,
            SkillTarget.Custom or SkillTarget.StartSkill => null,
            _ when SelfIsEnemy() => Battle.Instance.GetNearRandomTarget(_owner, AtkRadius, NearbyPicks),
            SkillTarget.Friend => Battle.Instance.GetNearHeroRandomTarget(_owner, AtkRadius, true, _ttFind, true),
            _ => _curTarget ?? Battle.Instance.GetNearHeroRandomTarget(_owner, AtkRadius, true, _ttFind, false),
        };

    /// <summary>A list of the caller's own.</summary>
    public List<IAtkable> AroundTargets(SkillTarget _targetType, int _count, TreatmentTargetFind _ttFind)
    {
        if (_targetType is SkillTarget.Custom or SkillTarget.StartSkill)
            return [];

        var atFoes = _targetType == SkillTarget.Enemy;
        // True for a hero aiming at foes and for an enemy aiming at its own side, so both use this
        // search; the other two pairings search among the heroes. A null result becomes an empty
        // list.
        if (atFoes != SelfIsEnemy())
            return [.. Battle.Instance.GetTargetAroundActor(_owner, _count, AtkRadius) ?? []];

        // The caster is left out for Enemy and Friend; with other kinds it may be among the
        // targets.
        var leftOut = atFoes || _targetType == SkillTarget.Friend ? _owner : null;
        var finder = atFoes ? TreatmentTargetFind.None : _ttFind;
        return
        [
            .. Battle.Instance.GetNearHeroRandomTargets(
                _owner.heroType,
                leftOut,
                _owner.LPosition,
                AtkRadius,
                _count,
                finder
            ),
        ];
    }

    public IAtkable? GetRandomTarget(float _radius) =>
        SelfIsEnemy()
            ? Battle.Instance.GetNearHeroRandomTarget(_owner, _radius, false, TreatmentTargetFind.None, true)
            : Battle.Instance.GetNearTarget(_owner, _radius);

    /// <summary>
    /// Start stages of other types, or without a matching group, reset CurTarget to null.
    /// </summary>
    public void CheckTarget() =>
        CurTarget =
            data.startSkillType is SkillType.Instant or SkillType.Ballistic
            && data.startGroup.Of(data.startSkillType) is { } stage
                ? UseTarget(stage.skillTarget)
                : null;
}

/// <summary>
/// The attribute lets callers drop their own null check after a true result. That holds only as
/// long as InPool counts null as pooled.
/// </summary>
internal static class SkillTargets
{
    /// <summary>There, alive, and not in a pool.</summary>
    public static bool IsInPlay([NotNullWhen(true)] this IAtkable? target) => !BattleEntityPool.InPool(target);
}
