namespace Lanternmarch.Client;

// A tap on a thing of the map that the team stands too far from to use: the tap says so, rather than nothing.
public partial class Battle
{
    private const string TooFarTip = "Tips_TooFar";

    /// <summary>
    /// Answers a tap on the ground at <paramref name="screen"/>: when it falls on a cage, a chest, a vein or another
    /// thing that has no bubble up, since the team is not near enough to use it, a tip says to walk up to it first.
    /// True when it did.
    /// </summary>
    public bool AnswerFarTap(Vector2 screen)
    {
        if (controlModel != ControlModel.Hero || Utils.CameraHelp.GetSceneCamera() is not { } camera)
            return false;
        var place = camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0)).XY;
        var far = AllMapChunk
            .Where(chunk => chunk.MapValid)
            .SelectMany(chunk => chunk.MapPoints)
            .Where(point =>
                point.GameObject.ActiveInHierarchy
                && point.CanInteractive
                && !point.showInteractive
                && !(point is MapResourcePoint { UsedUp: true })
                && ViewFraming.Figure(point).Contains(place)
                && Utils.Math.DistanceSqr(point.Position, CenterPosition) >= point.radius * point.radius
            )
            .MinBy(point => Utils.Math.DistanceSqr(point.Position, place));
        if (far is null)
            return false;
        Utils.UI.OpenUITips(TooFarTip);
        return true;
    }
}
