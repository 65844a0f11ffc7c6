namespace Lanternmarch.Client;

/// <summary>Shows and hides a panel by scaling it.</summary>
public sealed class UIShowObjByScale : GameComponent
{
    public Transform Root = null!;
    public float animTime = 0.1f;

    private bool isAnim;

    public bool IsShow { get; private set; }

    /// <returns>False, and nothing happens, while the panel is still moving.</returns>
    public bool OnClickObj()
    {
        if (isAnim)
            return false;

        IsShow = !IsShow;
        isAnim = true;
        if (IsShow)
        {
            Root.SetActive(true);
            Root.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        }
        Root.TweenScale(IsShow ? Vector3.One : Vector3.Zero, animTime).OnComplete(Settle);
        return true;
    }

    private void Settle()
    {
        isAnim = false;
        Root.SetActive(IsShow);
    }
}
