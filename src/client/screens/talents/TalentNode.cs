/*
 * Draws the medallions of the talent path, ordinary and key ones alike. Refresh in either subclass
 * sets the icon and ends in ShowState, which sets mask, badge and effect from the unlock state.
 * For a fresh unlock OSATalentItem then calls Kindle, and PlayEffect after a wait.
 */
namespace Lanternmarch.Client;

/// <summary>A medallion on the talent path.</summary>
public abstract class TalentNode : ComponentBase
{
    private const float Swell = 0.25f;

    public GameObject Mask = null!;
    public Image Icon = null!;
    public GameObject Reddot = null!;
    public RigPlayer UpEffect = null!;

    public void Kindle(float seconds)
    {
        Mask.SetActive(false);
        Reddot.SetActive(false);
        AutoKillTweener(Icon.Transform.TweenPunchScale(Vector3.One * Swell, seconds));
    }

    public void PlayEffect()
    {
        // The effect's own active state marks it as playing; completion switches it off, which
        // allows the next play.
        if (UpEffect.GameObject.ActiveSelf)
            return;

        UpEffect.SetActive(true);
        UpEffect.Play("animation", onComplete: () => UpEffect.SetActive(false));
    }

    protected void ShowState(int talentId, bool unlocked, bool special)
    {
        // Ends the look of an effect left over from whatever this node showed before.
        UpEffect.SetActive(false);
        Mask.SetActive(!unlocked);
        Reddot.SetActive(!unlocked && RedDotManage.CheckCustomArgs(RedDotType.TalentItem, talentId, special));
    }
}

public sealed class TalentItem : TalentNode
{
    public void Refresh(DRTalent talent, bool unlocked)
    {
        Icon.Sprite = ClientEntry.ResourceCache.GetAttributeIocn(talent.Attr.LastOrDefault().Key);
        ShowState(talent.Id, unlocked, special: false);
    }
}

/// <summary>A row's stretch of the key effects' path, with its medallion if the row has one.</summary>
public sealed class TalentSpecialItem : TalentNode
{
    public GameObject Up = null!;
    public GameObject Down = null!;
    public GameObject Root = null!;

    public DRTalent? Talent { get; private set; }

    public void Refresh(int tableId)
    {
        Talent = Utils.Table.Load<DRTalent>(tableId);
        var last = ClientEntry.Global.EvolveData?.Special ?? 0;
        Root.SetActive(Talent?.KeyEft > 0);
        if (Talent?.KeyEft > 0)
            Icon.ShowIcon(Utils.Table.Load<DRPrivilege>(Talent.KeyEft));
        // Up leads on to later keys, so it needs progress beyond this id: with last at 5, id 5
        // lights only Down and id 4 lights both.
        OSATalentItem.Light(Up, tableId < last);
        OSATalentItem.Light(Down, tableId <= last);
        ShowState(tableId, tableId <= last, special: true);
    }
}
