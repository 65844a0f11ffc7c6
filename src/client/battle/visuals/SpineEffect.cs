/*
 * Restarts, tints and flickers the rigs below this object as one. ReStart shows and rewinds them;
 * Update then hides each one whose clip has ended, and the next ReStart brings it back. Looping
 * clips are never hidden here.
 */
namespace Lanternmarch.Client;

/// <summary>An effect made of rigs, each of which hides itself when its one clip has ended.</summary>
public sealed class SpineEffect : Behaviour
{
    private const float FlickerAlpha = 0.5f;

    private readonly List<RigPlayer> spineList = [];
    private Tween? tweener;

    public void ReStart()
    {
        if (!GameObject.ActiveSelf)
            return;
        // Awake collects without asking for inactive children, so an effect whose rigs were hidden
        // then is searched again here.
        if (spineList.Count == 0)
            GameObject.GetComponentsInChildren(spineList, includeInactive: true);
        foreach (var player in spineList)
        {
            // Ended rigs were hidden by Update, so they must be shown again before they restart.
            player.SetActive(true);
            player.Restart();
        }
        Flicker(true);
    }

    public void Flicker(bool _stop, float _time = 0.25f)
    {
        // The old tween must go first, or it would keep writing its colour over the new one. With
        // the default time, alpha falls from 1 to 0.5 and returns within 0.5 seconds.
        ClearTweener();
        if (_stop)
            SetSpineColor(Color.White);
        else
            tweener = Tween
                .To(Color.White, Color.White.WithAlpha(FlickerAlpha), _time, SetSpineColor)
                .SetLoops(Tween.Forever, LoopType.Yoyo)
                .SetTarget(this);
    }

    public void SetSpineColor(Color color)
    {
        foreach (var player in spineList)
            player.Color = color;
    }

    public void ClearTweener() => tweener?.Kill();

    protected override void Awake() => GameObject.GetComponentsInChildren(spineList);

    protected override void Update()
    {
        foreach (var player in spineList)
        {
            if (player != null && player.GameObject.ActiveSelf)
                CheckAnimationComplete(player);
        }
    }

    private static void CheckAnimationComplete(RigPlayer player)
    {
        if (player.Rig == null)
            Log.Warning($"{player.Name} 龙骨为空");
        else if (player.Current is { IsComplete: true, Loop: false })
            player.SetActive(false);
    }
}
