/*
 * Presents one drawn reward at a time in a chest. SingleChestOpen.Refresh builds the reward's
 * cells while they are hidden, then PlayAni schedules the reveal after a short delay. An ordinary
 * reward simply appears; one of the rare quality goes through ChestOpenAni, which spins the cell's
 * image during two light clips and then calls back to show the rest. Just one reveal may be
 * pending, and its handle is cancelled before the next is scheduled and when the object is
 * destroyed.
 */
using proto.shop;

namespace Lanternmarch.Client;

/// <summary>One reward's chest: it trembles, opens, and shows the reward; a rare one with a spin and two lights.</summary>
public sealed class SingleChestOpen : GameComponent
{
    private const int RareQuality = 4;

    public Transform root = null!;
    public OpenBoxPrefab cellTemplate = null!;
    public Transform extraRoot = null!;
    public GameObject bgBtn = null!;
    public ChestOpenAni ani = null!;
    public UISpine[] boxlist = [];
    public float delayTime = 0.8f;

    private UISpine? curbox;
    private GachaResUnit? curUnit;
    private int quality;
    /// <summary>
    /// The pending reveal, kept so that it can be cancelled.
    /// </summary>
    private SchedulerComponent.SchedulerHandle? reveal;

    public void Refresh(GachaResUnit? _data, int boxIndex, List<GachaResUnit>? exRaward, bool isCollection)
    {
        curUnit = _data;
        if (_data is null)
        {
            SetActive(false);
            return;
        }

        foreach (var (index, box) in boxlist.Index())
            box.SetActive(index == boxIndex);
        // An index outside the list hides all the boxes and leaves this null, which the later
        // calls allow for.
        curbox = boxlist.ElementAtOrDefault(boxIndex);
        // The reward's id must be a number, as int.Parse throws on anything else.
        quality = OpenBoxPrefab.QualityOf(int.Parse(_data.Id));
        root.DestroyChildren();
        extraRoot.DestroyChildren();
        var cell = Utils.UI.InstantiateUI(cellTemplate, root);
        cell.SetActive(true);
        cell.InitInfo(_data, true, isCollection);
        // The cell is built now but stays hidden until the box has had time to open.
        root.SetActive(false);
        curbox?.PlayOnce("star");
        var animated = quality == RareQuality;
        if (!animated)
            ani.NoAnimation();
        extraRoot.SetActive(false);
        foreach (var extra in exRaward ?? [])
        {
            // An extra reward gets one cell per copy: a Num of 3 makes three, and a Num of 0 still
            // makes one.
            for (var copy = 0; copy < Math.Max(1, extra.Num); copy++)
            {
                var made = Utils.UI.InstantiateUI(cellTemplate, extraRoot);
                made.SetActive(true);
                made.InitInfo(extra, true, isCollection);
            }
        }
        PlayAni(cell, animated);
    }

    public void SetVis(bool show) => root.SetActive(show);

    public void SetNotAni() => ani.NoAnimation();

    public void PlayAni(OpenBoxPrefab curPrefab, bool isAni)
    {
        if (isAni)
            curPrefab.UpdateStatue(true);
        bgBtn.SetActive(false);
        // A quick tap can bring the next reward before this one is revealed. Without the cancel,
        // the old callback would run against a cell that Refresh has already destroyed.
        ClientEntry.Scheduler.Unscheduler(reveal);
        reveal = ClientEntry.Scheduler.SchedulerTrigger(
            delayTime,
            this,
            _ =>
            {
                curbox?.PlayLoop("loop");
                // An ordinary reward, its extras and the background button appear together, as
                // there is nothing to wait for.
                if (!isAni)
                {
                    root.SetActive(true);
                    extraRoot.SetActive(true);
                    bgBtn.SetActive(true);
                    return;
                }

                ani.SetActive(true);
                root.SetActive(true);
                // The extras and the background button wait for the second light to end, so the
                // player cannot go on from the background during the spin.
                ani.PlaySAnimation(
                    curPrefab.img,
                    _ =>
                    {
                        extraRoot.SetActive(true);
                        bgBtn.SetActive(true);
                        ani.SetActive(false);
                        curPrefab.UpdateStatue(false);
                    }
                );
            }
        );
    }

    protected override void OnDestroy()
    {
        ClientEntry.Scheduler.Unscheduler(reveal);
        base.OnDestroy();
    }
}

/// <summary>A rare chest's presentation: the closed box spins while two lights play one after the other.</summary>
public sealed class ChestOpenAni : GameComponent
{
    private const string LightClip = "01";

    public UISpine s_Light1 = null!;
    public UISpine s_Light2 = null!;
    public GameObject showEff = null!;
    public float speed = 400f;

    private Transform? root;
    private float spin;
    private bool isRotate;
    /// <summary>
    /// Set by NoAnimation and cleared by each new play; tested between the two lights.
    /// </summary>
    private bool isStop;
    private Action<bool>? _callback1;
    private Action<bool>? _callback2;

    public void PlaySAnimation(Transform tran, Action<bool> _callback)
    {
        (root, isRotate, isStop, spin) = (tran, true, false, 0f);
        s_Light2.SetActive(false);
        showEff.SetActive(false);
        _callback1 = _callback2 = null;
        _callback1 = _ =>
        {
            // If the show was stopped during the first light, the chain ends here: the second
            // light does not play and the caller's callback is not run.
            if (isStop)
                return;
            s_Light1.SetActive(false);
            s_Light2.SetActive(true);
            s_Light2.PlayOnce(LightClip, _ => _callback2?.Invoke(false));
        };
        _callback2 = _ =>
        {
            // The spin can end at any width, even a mirrored one, so the scale is put back.
            tran.LocalScale = Vector3.One;
            tran.SetActive(false);
            (root, isRotate) = (null, false);
            _callback(false);
            showEff.SetActive(true);
        };
        s_Light1.SetActive(true);
        s_Light1.PlayOnce(LightClip, _ => _callback1?.Invoke(false));
    }

    public void NoAnimation()
    {
        isStop = true;
        s_Light1.SetActive(false);
        s_Light2.SetActive(false);
        showEff.SetActive(false);
    }

    public void PlayPurpleAnimation() => s_Light1.SetActive(false);

    protected override void Awake() => NoAnimation();

    /// <summary>A turn about the vertical axis, seen flat: the width follows the angle's cosine.</summary>
    protected override void Update()
    {
        if (!isRotate || root == null)
            return;
        // At 400 degrees a second a full turn takes 0.9 seconds. The remainder keeps the angle
        // below 360 however long the spin lasts.
        spin = (spin + speed * Time.DeltaTime) % 360f;
        // At 60 degrees the image has half its width, at 90 none, and at 180 it is full width but
        // mirrored.
        root.LocalScale = new Vector3(MathF.Cos(spin * MathF.PI / 180f), 1f, 1f);
    }
}
