/*
 * Shows a warning shape ahead of a strike and launches the skill when the time is up. StartWarning
 * records the target, the action and the countdown and asks for a shape; WarningUpdate then counts
 * down, lets the shape track its target and finally calls the owner's ProcessSkillLaunch. Shapes
 * arrive through callbacks, so CheckOwner decides on arrival whether the shape is still wanted.
 * startWarning marks a running countdown, and isLoading a shape that is still on its way.
 */
namespace Lanternmarch.Client;

public sealed partial class SkillWrap
{
    private HeroAction actorAct;
    private bool noAnim;
    private float curwarningTime;
    private bool startWarning;
    private Warning? curWarningEff;
    private bool isLoading;
    private Transform? followWarningTF;
    /// <summary>
    /// Where the strike may land: the target's position when the warning starts, then whatever the
    /// shape reports while it follows.
    /// </summary>
    private Vector2 lockTargetPos;
    private float WarningTime;
    private SkillWarningType warningType;
    private SkillWarningUseType warningUseType;
    private bool SkillTargetUseWarning;
    private float WarningLength;

    /// <summary>A rectangle's width, or a sector's opening in degrees.</summary>
    private float WarningParam;
    private float WarningFollowTime;

    public bool hasWarning => WarningTime > 0;

    public void StartWarning(HeroAction _action, bool _noAnim)
    {
        if (BattleEntityPool.InPool(Owner))
            return;

        // Restarts the movement check, so steps taken before the warning do not cancel it.
        lastOwnerPos = Owner.LPosition;
        followWarningTF = Owner.curAttackTarget?.GetTF();
        lockTargetPos = followWarningTF != null ? followWarningTF.Position2D : Vector2.Zero;
        curwarningTime = WarningTime;
        noAnim = _noAnim;
        actorAct = _action;
        startWarning = true;
        // A shape still on its way from a cancelled warning is not asked for twice; on arrival it
        // finds startWarning set again and serves this one.
        if (!isLoading)
            ShowWarning();
    }

    public Vector2 GetWarningPos()
    {
        if (Owner == null)
            return Vector2.Zero;

        var isCircle = warningType == SkillWarningType.Circle;
        if (isCircle && warningUseType == SkillWarningUseType.Self)
            return Owner.LPosition;
        if (followWarningTF == null)
            return Vector2.Zero;

        var aim = (Vector2)followWarningTF.LocalPosition;
        // Puts the circle's centre one radius from the caster towards the target, so its edge
        // touches the caster. With the caster at (0, 0), the target at (10, 0) and a length of 3,
        // the centre is (3, 0) and the circle reaches from 0 to 6.
        return isCircle && warningUseType == SkillWarningUseType.Toward
            ? Owner.ActorPosCache + (aim - Owner.ActorPosCache).Normalized * WarningLength
            : aim;
    }

    private void GetWarningData(SkillWarningData warning)
    {
        warningType = warning.warningType;
        warningUseType = warning.warningUseType;
        SkillTargetUseWarning = warning.SkillTargetUseWarning;
        // This and the values below are read for the present Level, so a new level takes effect
        // only when this method runs again.
        WarningTime = warning.WarningTime.At(Level);
        WarningLength = warning.WarningLength.At(Level);
        WarningParam = warning.WarningParam.At(Level);
        WarningFollowTime = warning.WarningFollowTime.At(Level);
    }

    private void WarningUpdate()
    {
        if (!startWarning)
            return;
        // Any movement of the caster counts here, so it must stand still for the whole warning; a
        // break drops the shape and nothing is launched.
        if (IsBreak(false))
        {
            startWarning = false;
            DeleteWarningEff();
            return;
        }

        curwarningTime -= Time.DeltaTime;
        // Comes before the time check so that the last frame's tracking still goes into the launch
        // position.
        WarningEffFollow(Time.DeltaTime);
        if (curwarningTime > 0)
            return;

        // The shape ends by itself, and may then serve another skill.
        startWarning = false;
        curWarningEff = null;
        // The tracked point is passed on only if the data asks for it; otherwise zero, which
        // Emitter takes as leave for the stage to choose.
        Owner.ProcessSkillLaunch(actorAct, SkillTargetUseWarning ? lockTargetPos : Vector2.Zero, noAnim);
    }

    private void WarningEffFollow(float _deltaTime)
    {
        // Until a shape has arrived, or if it has no target, lockTargetPos keeps the value from
        // StartWarning.
        if (!BattleEntityPool.InPool(curWarningEff) && curWarningEff!.HasTarget)
            lockTargetPos = curWarningEff.FollowUpdate(_deltaTime);
    }

    /// <summary>
    /// A shape still loading cannot be released here; CheckOwner returns it on arrival, since
    /// startWarning is then false.
    /// </summary>
    private void DeleteWarningEff()
    {
        BattleEntityPool.Release(curWarningEff);
        curWarningEff = null;
    }

    private void ShowWarning()
    {
        // A sector is shown whatever its length, while the others need one above 0, and types
        // other than Rect become circles. When nothing is shown the countdown still runs and the
        // skill is launched.
        if (warningType == SkillWarningType.Sector)
            SectorWarning();
        else if (WarningLength > 0 && warningType == SkillWarningType.Rect)
            RectWarning();
        else if (WarningLength > 0)
            CircularWarning();
    }

    private void CircularWarning()
    {
        // Taken when the shape is asked for, not when it arrives, so movement during the load does
        // not shift it.
        var position = GetWarningPos();
        isLoading = true;
        Warning.LoadCircle(circle =>
        {
            if (!CheckOwner(circle))
                return;

            circle.WPosition = position;
            // WarningLength is the radius, so the scale is the diameter: a length of 3 gives 6.
            circle.Transform.LocalScale = new Vector3(2 * WarningLength, 2 * WarningLength, 1f);
            // Only circles of the Toward kind follow the target; the others stay where they were
            // put.
            if (warningUseType != SkillWarningUseType.Toward)
                return;

            circle.SetRadius(WarningLength);
            circle.SetLockTarget(followWarningTF, WarningFollowTime);
        });
    }

    private void RectWarning()
    {
        var angle = AimAngle();
        isLoading = true;
        Warning.LoadRect(rectangle =>
        {
            if (!CheckOwner(rectangle))
                return;

            // The length lies along the local x axis and the width along y, so turning the shape
            // by the angle points its length at the target.
            rectangle.Transform.LocalScale = new Vector3(WarningLength, WarningParam, 1f);
            AimFromCaster(rectangle, angle);
        });
    }

    private void SectorWarning()
    {
        var angle = AimAngle();
        isLoading = true;
        Warning.LoadSector(sector =>
        {
            if (!CheckOwner(sector))
                return;

            sector.SetWarningInfo(WarningLength, WarningParam);
            AimFromCaster(sector, angle);
        });
    }

    private float AimAngle() => (GetWarningPos() - Owner.LPosition).Normalized.Heading;

    private void AimFromCaster(Warning shape, float angle)
    {
        shape.WPosition = Owner.WPosition;
        shape.Transform.Angle = angle;
        shape.SetLockTarget(followWarningTF, WarningFollowTime);
    }

    /// <summary>Starts a shape that has arrived, or gives it back when its caster or its cast is gone.</summary>
    private bool CheckOwner([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Warning? shape)
    {
        // Cleared before any return, even for a null shape; left set, it would keep StartWarning
        // from asking for another.
        isLoading = false;
        if (shape is null)
            return false;
        if (!startWarning || BattleEntityPool.InPool(Owner))
        {
            BattleEntityPool.Release(shape);
            return false;
        }

        // From here on WarningUpdate tracks with this shape and a break releases it.
        curWarningEff = shape;
        shape.StartWarningAnim(WarningTime, null, true);
        return true;
    }
}
