/*
 * Runs one tween sequence from Start that drives this object's scale, and switches the listed
 * objects through a callback inside it.
 */
namespace Lanternmarch.Client;

/// <summary>An eye that blinks twice and opens wide, showing <see cref="HideList"/> while it blinks.</summary>
public sealed class Guide_BlinkAnim : GameComponent
{
    public List<GameObject> HideList = [];

    protected override void Start()
    {
        Transform.LocalScale = new Vector3(1, 0.8f, 1);
        SetHidden(true);
        var blink = Tween.Sequence();
        blink.Append(Transform.TweenScaleY(0.2f, 0.25f));
        blink.Append(Transform.TweenScaleY(0.8f, 0.25f));
        blink.AppendInterval(0.5f);
        blink.Append(Transform.TweenScaleY(0.2f, 0.25f));
        // The listed objects go off 1.5 seconds in (four moves of 0.25 and the 0.5 pause), before
        // the last second's widening.
        blink.Append(Transform.TweenScaleY(0.8f, 0.25f).OnComplete(() => SetHidden(false)));
        blink.Append(Transform.TweenScale(3f, 1f));
        AutoKillTweener(blink);
    }

    /// <summary>
    /// Passing true activates the objects, despite the method's name.
    /// </summary>
    private void SetHidden(bool shown)
    {
        foreach (var item in HideList)
            item.SetActive(shown);
    }
}
