/*
 * Passes a press, its drag and its release on to the jelly, the dot and the disc. Setup builds the
 * jelly's grid and comes before the rest; StartController then stores the press point, from which
 * MoveController measures each drag. The drag's direction becomes this transform's angle, so the
 * parts only deal with a length along their own up axis.
 */
namespace Lanternmarch.Client;

/// <summary>Holds the jelly, its disc and its dot, and turns their up axis towards the finger.</summary>
public sealed class PowerController : Behaviour
{
    public SlimeController mSlimeController = null!;
    public FingerLight mFingerLight = null!;
    public SlimeBackground mSlimeBackground = null!;

    private Vector2 mBasePos;
    private Vector2 mToPos;

    public void Setup() => mSlimeController.Setup();

    public void StartController(Vector2 iBasePos)
    {
        Transform.LocalPosition = mBasePos = mToPos = iBasePos;
        Transform.LocalAngle = 0;
        mSlimeController.FadeInAnim();
        mFingerLight.StartController();
        mSlimeBackground.StartController();
    }

    public void MoveController(Vector2 iMovePos)
    {
        mToPos = iMovePos;
        var drag = mToPos - mBasePos;
        // Never below the rest size, so a short drag leaves the grid unstretched: 30 gives 64 and
        // no offset, while 164 lifts the tip by 100.
        mSlimeController.TargetVector = new Vector3(0, MathF.Max(drag.Magnitude, SlimeController.SlimeSize));
        Transform.LocalAngle = drag == Vector2.Zero ? 0 : Vector2.SignedAngle(Vector2.Up, drag);
        mFingerLight.MoveController(drag.Magnitude);
        mSlimeController.SetVisible(true);
    }

    public void EndController(bool iAttackFlag)
    {
        if (iAttackFlag)
            mSlimeController.CrushAnim();
        else
            mSlimeController.FadeOutAnim();
        // A y of 0 lets the grid relax. With a stretch left in place, the next FixedUpdate would
        // overwrite the wobble that CrushAnim has just written.
        mSlimeController.TargetVector = Vector3.Zero;
        mFingerLight.EndController();
        mSlimeBackground.EndController();
    }

    public void SetVisible(bool isVisible)
    {
        if (!isVisible)
            mSlimeController.TargetVector = Vector3.Zero;
        mFingerLight.SetVisible(isVisible);
        mSlimeController.SetVisible(isVisible);
        mSlimeBackground.SetVisible(isVisible);
    }
}
