namespace Lanternmarch.Client;

/// <summary>One of the faces of a map point's bubble.</summary>
public class PointInteracivbeBase : GameComponent
{
    /// <summary>What is tapped, and what the tutorial points at.</summary>
    public RectTransform Button = null!;

    public virtual void SetData(InteractiveObject _pointData) => Show();

    public virtual void SetPointType(InteractiveObject.PointType _type) { }

    public virtual void CustomUpdate() { }

    /// <summary>Whether the face holds up the hand that asks for its tap, shown whenever the face is.</summary>
    public virtual bool HandShows => false;

    /// <summary>Puts the hand down at once, until the face's own check brings it back.</summary>
    public virtual void LowerHand() { }

    protected static MapUnLockBase? AsUnlockPoint(InteractiveObject point)
    {
        if (point is not MapUnLockBase)
            Utils.Debugger.LogError($"{point} Error");
        return point as MapUnLockBase;
    }
}
