namespace Lanternmarch.Client;

// TODO: build with the world's cameras.
public partial class SceneCamera : ComponentBase
{
    public Camera? mainCamera;

    protected override void CpnAwake() => mainCamera ??= GetComponent<Camera>();
}
