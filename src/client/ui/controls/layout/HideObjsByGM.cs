/*
 * Switches the listed parts by a static flag of GlobalComponent, once in Start and again on each
 * OnHideUIEvent until the object is destroyed, provided the game instance has GM set.
 */
namespace Lanternmarch.Client;

/// <summary>Lets a developer hide parts of the interface for clean screenshots.</summary>
public sealed class HideObjsByGM : Behaviour
{
    public HideType hideType;
    public List<GameObject> objs = [];
    public List<Image> imgs = [];
    public List<Text> texts = [];

    public enum HideType
    {
        None,
        Main,
        Battle,
        Hero,
        Enemy,
    }

    protected override void Start()
    {
        if (StandaloneGame.Instance is not { GM: true })
            return;

        Apply();
        GlobalComponent.OnHideUIEvent += Apply;
    }

    protected override void OnDestroy() => GlobalComponent.OnHideUIEvent -= Apply;

    private void Apply()
    {
        if (hideType is not (HideType.Main or HideType.Battle))
            return;

        var hidden = hideType == HideType.Main ? GlobalComponent.gm_hideMainUI : GlobalComponent.gm_hideBattleUI;
        foreach (var part in objs.Where(part => part != null))
            part.SetActive(!hidden);
        // Main only switches objects on and off. Battle also hides images and texts through their
        // alpha, without deactivating them, and showing sets that alpha to 1 whatever it was
        // before.
        if (hideType == HideType.Main)
            return;

        foreach (var graphic in imgs.Concat<Graphic>(texts).Where(graphic => graphic != null))
            graphic.Color = graphic.Color.WithAlpha(hidden ? 0f : 1f);
    }
}
