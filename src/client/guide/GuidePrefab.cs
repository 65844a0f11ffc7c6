using static Lanternmarch.Client.Const.TableDefine.Audio;

namespace Lanternmarch.Client;

/// <summary>
/// The view of one tutorial step, on the root of its template: a darkened screen with a hole round the target, a
/// finger, a speaker with typed words, and the skip buttons. It closes when the target is used, or when tapped.
/// </summary>
public class GuidePrefab : ComponentBase
{
    private const float DefaultTextSpeed = 0.05f;
    private const string SkipAllConfirm = "Guide_SkipAllDesc";

    /// <summary>Seconds after which a step of complete type 1 closes by itself.</summary>
    public float AutoCloseTime = 2;

    /// <summary>The step only speaks: closing it does not record it.</summary>
    public bool SimpleClick;

    /// <summary>The step closes when its target is used elsewhere (<see cref="GuideComponent.ExternalEventClick"/>).</summary>
    public bool GuideCompClick;

    /// <summary>Seconds between the closing tap and the next step.</summary>
    public float DelayFinish;

    public float _textSpeed;

    public GameObject? SkipAllBtn;
    public GameObject? SkipBtn;

    /// <summary>"Tap to go on": shown while a tap closes the step.</summary>
    public GameObject? SkipCloseTag;

    public CircleGuideController? circleMask;
    public RectGuideController? rectMask;
    public RectTransform? finger;
    public Text? nameLabel;
    public Text? descLabel;
    public Transform? roleRoot;

    /// <summary>The words' panel, moved to the half of the screen away from the target.</summary>
    public RectTransform? talkPanel;

    [Transient]
    public int id;

    [Transient]
    public RectTransform? target;

    [Transient]
    public Transform? sceneTF;

    [Transient]
    public DRGuide? table;

    [Transient]
    public bool CanClick = true;

    [Transient]
    public bool finish;

    private Tween? _typing;
    private bool _pointing;

    public float TextSpeed => _textSpeed == 0 ? DefaultTextSpeed : _textSpeed;

    /// <summary>The view darkens the screen but a hole round its target.</summary>
    public bool Masked => circleMask != null || rectMask != null;

    public virtual void SetGuideInfo(DRGuide data, RectTransform? guideTarget, Transform? scene)
    {
        CanClick = true;
        SkipCloseTag?.SetActive(true);
        if (data.CompleteType == 1 && AutoCloseTime > 0)
            SchedulerTrigger(AutoCloseTime, _ => OnClickClose());
        else if (data.SkipDelay > 0)
        {
            CanClick = false;
            SkipCloseTag?.SetActive(false);
            SchedulerTrigger(data.SkipDelay, _ => CanClickObject());
        }

        id = data.Id;
        target = guideTarget;
        sceneTF = scene;
        table = data;
        finish = false;
        SkipBtn?.SetActive(false);

        if (data.FingerDelay > 0)
        {
            SkipAllBtn?.SetActive(false);
            finger?.SetActive(false);
            circleMask?.HideMaskSlider();
            rectMask?.HideMaskSlider();
            SchedulerTrigger(data.FingerDelay, _ => StartGuide());
        }
        else
            StartGuide();
    }

    /// <summary>From the view's animations: a tap may close the step now.</summary>
    public void CanClickObject()
    {
        CanClick = true;
        SkipCloseTag?.SetActive(true);
    }

    public virtual void OnClickClose()
    {
        if (finish)
            return;
        if (DelayFinish > 0)
            SchedulerTrigger(DelayFinish, _ => NextStep());
        else
            NextStep();
    }

    /// <summary>A tap on a view that speaks: the first shows the words whole, the next goes on.</summary>
    public void OnClickNext()
    {
        if (_typing is { IsPlaying: true } typing)
        {
            // Heard as the closing tap is, so that the first tap does not seem to have been lost.
            Utils.Sound.PlaySound(AudioIDType.ChapterSwitching);
            typing.Complete();
        }
        else
            OnClickClose();
    }

    public void OnClickSkip()
    {
        ChannelLogic.SendEvent("guide_skip", "reason", "跳过", "guide_id", id.ToString());
        CanClick = true;
        OnClickClose();
    }

    public void OnClickSkipAllGuide() =>
        Utils.UI.OpenMsgBox(
            "",
            SkipAllConfirm,
            () =>
            {
                ChannelLogic.SendEvent("guide_skip", "reason", "跳过全部", "guide_id", id.ToString());
                ClientEntry.Guide.SkipAllGuide(id);
            },
            null
        );

    public void ExternalGuideClick(int curId)
    {
        if (curId != id)
            return;
        if (GuideCompClick && ClientEntry.Guide.ClickGuideTargetEvent == ExternalGuideClick)
            ClientEntry.Guide.ClickGuideTargetEvent = null;
        if (DelayFinish > 0)
            SchedulerTrigger(DelayFinish, _ => NextStep());
        else
            NextStep();
    }

    protected override void CpnAwake()
    {
        if (GuideCompClick)
            ClientEntry.Guide.ClickGuideTargetEvent = ExternalGuideClick;
    }

    protected override void CpnDestroy()
    {
        if (ClientEntry.Guide?.ClickGuideTargetEvent == ExternalGuideClick)
            ClientEntry.Guide.ClickGuideTargetEvent = null;
    }

    private void NextStep()
    {
        if (!CanClick || finish)
            return;
        if (table is { RoleModel: not "" })
            Utils.Sound.PlaySound(AudioIDType.ChapterSwitching);
        finish = true;
        var guide = ClientEntry.Guide;
        if (SimpleClick)
        {
            guide.StepOver();
            Destroy(GameObject);
            return;
        }
        guide.NextGuild(id);
        guide.SetPopUITime();
    }

    private void StartGuide()
    {
        if (table is not { } row)
            return;
        Speak(row);
        PlaceTalk();
        if (!ShowMasks(row))
            return;
        PointFinger();
        SkipAllBtn?.SetActive(row.SkipAllBtn);
        if (SkipBtn is { } skip && row.SkipBtnShow)
        {
            if (row.SkipBtnDelayTime > 0)
                SchedulerTrigger(row.SkipBtnDelayTime, _ => skip.SetActive(true));
            else
                skip.SetActive(true);
        }
    }

    private void Speak(DRGuide row)
    {
        if (descLabel is { } words)
        {
            words.SetTextEx("");
            if (row.TextDes != "")
            {
                var line = Utils.Text.GetLanguageText(row.TextDes);
                AutoKillTweener(_typing = words.TweenText(line, TextSpeed * line.Length));
            }
        }
        if (nameLabel is { } name)
        {
            name.SetActive(row.RoleName != "");
            if (row.RoleName != "")
                name.SetText(row.RoleName);
        }
        if (roleRoot is { } root && row.RoleModel != "")
            Utils.Game.LoadUISpine(row.RoleModel, root);
    }

    // A missing target closes a masked step, so that the tutorial goes on.
    private bool ShowMasks(DRGuide row)
    {
        if (circleMask is { } circle)
        {
            if (target == null)
            {
                Utils.Debugger.LogWarning($"{id} Circle Target null {Name}");
                CanClick = true;
                OnClickClose();
                return false;
            }
            circle.SetTarget(target, row.AnimationTime, row.RayAll, row);
        }
        if (rectMask is { } rect)
        {
            if (target == null)
            {
                Utils.Debugger.LogWarning($"{id} Rect Target null {Name}");
                CanClick = true;
                OnClickClose();
                return false;
            }
            rect.SetTarget(target, row.AnimationTime, row.RayAll, row);
        }
        return true;
    }

    // The target may still be sliding or growing into place: the hand follows it.
    protected override void LateUpdate()
    {
        if (_pointing && finger != null && target != null)
            PlaceFinger(finger, target);
    }

    private void PointFinger()
    {
        if (finger == null)
            return;
        finger.SetActive(target != null);
        _pointing = target != null;
        if (target != null)
            PlaceFinger(finger, target);
    }

    // The hand comes from below, clear of what stands above a control (its price, its counter), unless it would hang
    // off the screen's lower edge at the low end of its bob: then from above.
    private void PlaceFinger(RectTransform finger, RectTransform target)
    {
        var parent = finger.Parent ?? Transform;
        finger.LocalPosition = GuideMaskShape.ScreenCentreIn(parent, target);
        finger.LocalAngle = 0;
        if (finger.GetComponentInChildren<Image>() is not { } hand)
            return;
        var box = Canvas.ScreenRect(hand.RectTransform);
        var bob = hand.GetComponent<TweenPlayer>() is { } tween ? Math.Abs(tween.To - tween.From) : 0;
        if (box.YMin - bob * box.Height / Math.Max(1, hand.RectTransform.Rect.Height) < 0)
            finger.LocalAngle = 180;
    }

    // The words stand on the half of the screen away from the target, where they have always stood; where the hole
    // would still reach under them, as round a whole list, they stand right beside it, on the side with more room. Over
    // the map they also leave the team's heads in sight, and over a dialog its title ribbon: of those places, and the
    // other half, the first that covers neither the hole nor any of those and stays on the screen.
    private void PlaceTalk()
    {
        if (talkPanel == null || target == null || talkPanel.Parent is not RectTransform area)
            return;
        var hole = HoleOf(target).Intersect(Screen.Rect);
        var onLowerHalf = hole.Center.Y < Screen.Height / 2f;
        var gap = Math.Abs(talkPanel.AnchoredPosition.Y);
        var away = onLowerHalf ? (1f, -gap) : (0f, gap);
        var bottom = Canvas.ScreenToLocal(area, new Vector2(0, hole.YMin)).Y - area.Rect.YMin;
        var top = area.Rect.YMax - Canvas.ScreenToLocal(area, new Vector2(0, hole.YMax)).Y;
        var height = talkPanel.SizeDelta.Y + SkipsAbove;
        var below = (0f, bottom - height - Beside);
        var above = (1f, -(top - Beside - talkPanel.SizeDelta.Y));

        var heads = FacesInSight();
        if (TitleOver(target) is { } title)
            heads.Add(title);
        if (heads.Count > 0)
        {
            (float, float)[] places = [away, bottom >= top ? below : above, bottom >= top ? above : below];
            foreach (var (anchor, y) in places.Append(onLowerHalf ? (0f, gap) : (1f, -gap)))
            {
                Anchor(talkPanel, anchor, y);
                var drawn = Canvas.ScreenRect(talkPanel);
                var withSkips = drawn with { Height = drawn.Height + SkipsAbove };
                if (
                    !withSkips.Grown(Beside - 1).Overlaps(hole)
                    && withSkips.YMin >= 0
                    && withSkips.YMax <= Screen.Height
                    && !heads.Exists(withSkips.Overlaps)
                )
                    return;
            }
        }

        Anchor(talkPanel, away.Item1, away.Item2);
        if (!Canvas.ScreenRect(talkPanel).Grown(SkipsAbove).Overlaps(hole))
            return;
        if (bottom >= top)
            Anchor(talkPanel, 0, Math.Max(0, below.Item2));
        else
            Anchor(talkPanel, 1, -Math.Max(SkipsAbove, top - Beside - talkPanel.SizeDelta.Y));
    }

    // The heads of the team on the screen, while the map is what the step is shown over.
    private static List<Rect> FacesInSight() =>
        Battle.Instance is { } battle
        && Utils.UI.FindUI(Const.Path.PrefabUI.UIWorldMain) is { } world
        && world.CheckGuideUI()
        && Utils.CameraHelp.GetSceneCamera() is { } camera
            ?
            [
                .. battle
                    .HeroTeams.Select(hero => hero.Transform.Position2D)
                    .Select(feet =>
                        Rect.FromMinMax(
                            Utils.CameraHelp.WordToGUIPos(feet + ViewFraming.Head.Min, camera),
                            Utils.CameraHelp.WordToGUIPos(feet + ViewFraming.Head.Max, camera)
                        )
                    ),
            ]
            : [];

    // The title ribbon of the dialog that holds the control, on the screen.
    private static Rect? TitleOver(RectTransform control)
    {
        for (var window = control.Parent; window != null; window = window.Parent)
            if (window.Find("Ribbon") is RectTransform { GameObject.ActiveInHierarchy: true } ribbon)
                return Canvas.ScreenRect(ribbon);
        return null;
    }

    // How far the skip buttons stand above the words' panel, and the room left between the panel and the hole.
    private const float SkipsAbove = 44;
    private const float Beside = 12;

    /// <summary>The box on the screen that a step's hole opens round its target.</summary>
    public Rect HoleOf(RectTransform control)
    {
        var box = Canvas.ScreenRect(control);
        if (circleMask == null)
            return box;
        var radius = Vector2.Distance(box.Min, box.Max) / 2f;
        return Rect.FromMinMax(box.Center - new Vector2(radius, radius), box.Center + new Vector2(radius, radius));
    }

    private static void Anchor(RectTransform panel, float anchorY, float y)
    {
        panel.AnchorMin = panel.AnchorMin with { Y = anchorY };
        panel.AnchorMax = panel.AnchorMax with { Y = anchorY };
        panel.Pivot = panel.Pivot with { Y = anchorY };
        panel.AnchoredPosition = panel.AnchoredPosition with { Y = y };
    }
}
