namespace Lanternmarch.Client;

/// <summary>Keeps its object in the middle of the view, so that one small emitter makes a whole map's weather.</summary>
public sealed class FollowView : Behaviour
{
    protected override void LateUpdate()
    {
        if (Camera.Main is { } camera)
            Transform.Position2D = camera.Transform.Position2D;
    }
}
