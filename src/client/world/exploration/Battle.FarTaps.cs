namespace Lanternmarch.Client;

// A tap on a thing of the map itself, rather than on its bubble: it does what the bubble offers, or says why it cannot.
public partial class Battle
{
    private const string TooFarTip = "Tips_TooFar";

    /// <summary>
    /// Answers a tap on the ground at <paramref name="screen"/> that falls on a cage, a chest, a vein or another thing
    /// that raises a bubble: with its bubble up, the tap is the bubble's, which a camera leaning towards the point may
    /// have carried from under the finger; out of its reach, a tip says to walk up to it first. True when it did.
    /// </summary>
    public bool AnswerGroundTap(Vector2 screen)
    {
        if (controlModel != ControlModel.Hero || Utils.CameraHelp.GetSceneCamera() is not { } camera)
            return false;
        var place = camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0)).XY;
        var tapped = AllMapChunk
            .Where(chunk => chunk.MapValid)
            .SelectMany(chunk => chunk.MapPoints)
            .Where(point =>
                point.GameObject.ActiveInHierarchy
                && point.CanInteractive
                && !(point is MapResourcePoint { UsedUp: true })
                && ViewFraming.Figure(point).Contains(place)
            )
            .MinBy(point => Utils.Math.DistanceSqr(point.Position, place));
        if (tapped is null)
            return false;
        if (tapped.showInteractive)
            tapped.OnClickFunction();
        else if (Utils.Math.DistanceSqr(tapped.Position, CenterPosition) >= tapped.radius * tapped.radius)
            Utils.UI.OpenUITips(TooFarTip);
        else
            return false;
        return true;
    }
}
