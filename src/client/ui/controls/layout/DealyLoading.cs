namespace Lanternmarch.Client;

/// <summary>A spinner that turns while something is loading.</summary>
public sealed class DealyLoading : Behaviour
{
    public Transform LoadingObject = null!;
    public Transform? NormalObject;
    public bool IsLoading;

    /// <summary>Degrees a second, clockwise.</summary>
    public float Speed = 100f;

    public void SetLoadingState(bool loading)
    {
        IsLoading = loading;
        LoadingObject.SetActive(loading);
    }

    protected override void Update()
    {
        if (IsLoading)
            LoadingObject.LocalAngle -= Time.UnscaledDeltaTime * Speed;
    }
}
