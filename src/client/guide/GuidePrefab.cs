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

    private bool _pointing;

    /// <summary>The words being typed out, while they are.</summary>
    private Tween? _typing;

    // The key of the words being said.
    private string _words = "";

    public float TextSpeed => _textSpeed == 0 ? DefaultTextSpeed : _textSpeed;

    /// <summary>Whether the step's words are still being typed out.</summary>
    public bool Typing => _typing is { IsPlaying: true };

    /// <summary>The view darkens the screen but a hole round its target.</summary>
    public bool Masked => circleMask != null || rectMask != null;

    /// <summary>
    /// A tap through the hole on the target, which goes on to the target: words still being typed show whole as it
    /// does what the hand points at, as the strip's claim, so that what the step said stands whole while it goes.
    /// </summary>
    public void ShowWordsWhole()
    {
        if (_typing is { IsPlaying: true } typing)
            typing.Complete();
    }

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

    /// <summary>
    /// A tap on a view that speaks: while its words are still being typed it shows them whole, and the step stays for
    /// them to be read; once they are, it goes on.
    /// </summary>
    public void OnClickNext()
    {
        if (Typing && _typing is { } typing)
        {
            // Heard as a closing tap is, so that the tap does not seem to have been lost.
            Utils.Sound.PlaySound(AudioIDType.ChapterSwitching);
            typing.Complete();
            return;
        }
        // The page turns aloud: a step with a speaker's figure is heard as it goes on, one without is heard here.
        if (CanClick && !finish && table is not { RoleModel: not "" })
            Utils.Sound.PlaySound(AudioIDType.ChapterSwitching);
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
                SchedulerTrigger(
                    row.SkipBtnDelayTime,
                    _ =>
                    {
                        skip.SetActive(true);
                        PlaceSkips();
                    }
                );
            else
                skip.SetActive(true);
        }
        PlaceSkips();
    }

    private void Speak(DRGuide row)
    {
        SayWords(row);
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

    // The words are typed anew when what they ask for is done while they show, as the city's beacon lit by a tap that
    // came as the welcome did: they never ask for what the player has just done.
    private void SayWords(DRGuide row)
    {
        _words = GuideRules.WordsOf(row, GameGuideFacts.Instance);
        if (descLabel is not { } words)
            return;
        words.SetTextEx("");
        if (_words == "")
            return;
        var line = Utils.Text.GetLanguageText(_words);
        AutoKillTweener(_typing = words.TweenText(line, TextSpeed * line.Length));
    }

    // The target may still be sliding or growing into place: the hand follows it.
    protected override void LateUpdate()
    {
        if (!finish && table is { } row && _words != GuideRules.WordsOf(row, GameGuideFacts.Instance))
            SayWords(row);
        if (_pointing && finger != null && target != null)
            PlaceFinger(finger, target);
        if (_skipsFor is { } placed && target != null && Canvas.ScreenRect(target) != placed)
            PlaceSkips();
        else if (_skipsFor != null && Time.FrameCount % SkipCheckFrames == 0)
            PlaceSkips(whereCovering: true);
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

    // The hand comes from below, clear of what stands above a control (its price, its counter) and of the main screen's
    // header, with its power and purses, over a bubble just below it; where it would hang
    // over a face or a label of the screen, as a medallion's name below it or the next hero in a list, from the side
    // towards the middle of the screen, below it or above it, or from above; over a hero's card its fingertip rests
    // below the face, and over a medallion on its picture, above its name; on a control of words, such as the goal
    // strip, towards whichever end leaves them in sight.
    // Whichever way covers the least of them and of the control's own caption, on the screen at either end of its
    // bob; from below where they tie.
    private void PlaceFinger(RectTransform finger, RectTransform target)
    {
        var parent = finger.Parent ?? Transform;
        var box = Canvas.ScreenRect(target);
        if (box == _handFor && _handPlace is var (kept, keptAngle))
        {
            finger.LocalPosition = Canvas.ScreenToLocal(parent, kept);
            finger.LocalAngle = keptAngle;
            return;
        }
        _handFor = box;
        finger.LocalPosition = GuideMaskShape.ScreenCentreIn(parent, target);
        finger.LocalAngle = 0;
        _handPlace = (box.Center, 0);
        if (finger.GetComponentInChildren<Image>() is not { } hand)
            return;
        var bob = hand.GetComponent<TweenPlayer>() is { } tween ? Math.Abs(tween.To - tween.From) : 0;
        var faces = FacesInSight();
        faces.AddRange(GuideSight.Faces(target));
        var labels = GuideSight.Labels(target, withCaption: true);
        var words = GuideSight.Words(target);
        labels.AddRange(words);
        labels.AddRange(GuideSight.Header(target));
        // The control's own figures, as the price on a bubble's button, are read before the tap: the fingertip may
        // also rest on the control beside them, on its icon.
        var own = GuideSight.Captions(target);
        labels.AddRange(own.Select(caption => caption.Grown(CaptionMargin)));
        var tips = new List<Vector2> { box.Center };
        foreach (var caption in own)
        foreach (var (from, to) in new[] { (box.XMin, caption.XMin), (caption.XMax, box.XMax) })
            if (to - from >= MinTipRoom && caption.YMin <= box.Center.Y && caption.YMax >= box.Center.Y)
                tips.Add(box.Center with { X = (from + to) / 2 });
        // A control of words, as the goal strip: the fingertip may also rest towards either end, off its lines, first
        // at the end towards the middle of the screen.
        var inward = box.Center.X > Screen.Width / 2f ? -1f : 1f;
        if (words.Count > 0)
            foreach (var end in new[] { inward, -inward })
                tips.Add(box.Center with { X = box.Center.X + end * box.Width * (0.5f - EndShare) });
        if (faces.Find(face => face.Contains(box.Center)) is { IsEmpty: false } card && card.YMin > box.YMin)
            tips.Add(new Vector2(box.Center.X, (card.YMin + box.YMin) / 2));
        // A medallion's name below its picture: the fingertip on the picture.
        var named = labels.FindAll(label => box.Contains(label.Center) && label.YMax < box.Center.Y);
        if (named.Count > 0)
            tips.Add(new Vector2(box.Center.X, (named.Max(label => label.YMax) + box.YMax) / 2));
        (float Cost, Vector2 Tip, float Angle)? best = null;
        foreach (var tip in tips)
        foreach (var angle in new[] { 0f, 45 * inward, 90 * inward, 135 * inward, 180f })
        {
            finger.LocalPosition = Canvas.ScreenToLocal(parent, tip);
            finger.LocalAngle = angle;
            var drawn = Canvas.ScreenRect(hand.RectTransform);
            var reach = drawn.Grown(bob * drawn.Height / Math.Max(1, hand.RectTransform.Rect.Height));
            if (reach.XMin < 0 || reach.YMin < 0 || reach.XMax > Screen.Width || reach.YMax > Screen.Height)
                continue;
            var cost = (float)labels.Count(label => label.Contains(tip));
            foreach (var point in HandPoints(hand.RectTransform, bob))
                cost += faces.Count(face => face.Contains(point)) * FaceWeight + labels.Count(l => l.Contains(point));
            if (best is not { } found || cost < found.Cost)
                best = (cost, tip, angle);
        }
        var (_, place, turn) = best ?? (0, box.Center, 180);
        finger.LocalPosition = Canvas.ScreenToLocal(parent, place);
        finger.LocalAngle = turn;
        _handPlace = (place, turn);
    }

    // Points over the picture of the hand, turned as it is, at either end of its bob: what of the screen it covers.
    private static IEnumerable<Vector2> HandPoints(RectTransform hand, float bob)
    {
        var local = hand.Rect;
        for (var i = 0; i < HandSamples; i++)
        for (var j = 0; j < HandSamples; j++)
            foreach (var down in new[] { 0, bob })
            {
                var at = new Vector2(
                    local.XMin + local.Width * (0.15f + 0.7f * i / (HandSamples - 1)),
                    local.YMin + local.Height * (0.1f + 0.8f * j / (HandSamples - 1)) - down
                );
                yield return Canvas.WorldToScreen(hand, hand.TransformPoint(new Vector3(at.X, at.Y, 0)).XY);
            }
    }

    private const int HandSamples = 6;

    // How wide the room beside a control's caption must be for the fingertip to rest there, and how far from the
    // caption's lines the hand keeps.
    private const float MinTipRoom = 24;
    private const float CaptionMargin = 10;

    // How far in from a control's end the fingertip may rest, as a share of its width.
    private const float EndShare = 0.12f;

    private Rect _handFor;
    private (Vector2 Tip, float Angle)? _handPlace;

    // The skips stand on the words' upper corners, where they have always stood, unless one would cover something of
    // the screen under the step: a face, a plate, a title or a skill, a text, a control or an icon, the hole or the
    // hand. Then the other corners of the words, above or below them, and else the nearest place on the screen that
    // covers nothing; where none is clear, the one that covers the least, faces first. They move again as the target
    // moves, as when its page slides in, and when what comes on the screen later, as a menu that unfolds, lies under
    // one.
    private void PlaceSkips(bool whereCovering = false)
    {
        if (talkPanel == null || target == null)
            return;
        var shown = new[] { SkipAllBtn, SkipBtn }
            .Where(skip => skip is { ActiveInHierarchy: true })
            .Select(skip => skip!.RectTransform)
            .ToList();
        if (shown.Count == 0)
            return;
        var words = AtRest(talkPanel);
        var lift = Canvas.ScreenRect(talkPanel).Y - words.Y;
        var sight = SkipSight(lift);
        if (whereCovering && shown.All(pill => SkipCovering(PillAtRest(pill, lift), sight, shown, pill) == 0))
            return;
        _skipsFor = Canvas.ScreenRect(target);
        List<Rect> placed = [];
        foreach (var pill in shown)
        {
            _skipHomes.TryAdd(pill, pill.AnchoredPosition);
            pill.AnchoredPosition = _skipHomes[pill];
            var home = PillAtRest(pill, lift);
            var place = SkipPlace(home, words, sight with { Barred = [.. sight.Barred, .. placed] });
            var scale = Canvas.ScreenRect(pill).Width / Math.Max(1, pill.Rect.Width);
            pill.AnchoredPosition += (place.Min - home.Min) / Math.Max(0.01f, scale);
            placed.Add(place.Grown(Beside / 2));
        }
    }

    // What the skips keep off: the hole, the words' lines and the hand, barred; and what the screen shows, by weight.
    private readonly record struct Sight(List<Rect> Barred, List<Rect> Faces, List<Rect> Titles, List<Rect> Things);

    private Sight SkipSight(float lift)
    {
        List<Rect> barred = [HoleOf(target!).Grown(Beside - 1)];
        if (descLabel is { } label && Canvas.ScreenRect(label.RectTransform) is var lines)
            barred.Add((lines with { Y = lines.Y - lift }).Grown(-1));
        if (_pointing && finger?.GetComponentInChildren<Image>() is { } hand)
        {
            var bob = hand.GetComponent<TweenPlayer>() is { } tween ? Math.Abs(tween.To - tween.From) : 0;
            var drawn = Canvas.ScreenRect(hand.RectTransform);
            barred.Add(drawn.Grown(bob * drawn.Height / Math.Max(1, hand.RectTransform.Rect.Height)));
        }
        var faces = FacesInSight();
        faces.AddRange(GuideSight.Faces(target!));
        faces.AddRange(GuideSight.Stages(target!));
        faces.AddRange(GuideSight.Plates(target!));
        var titles = GuideSight.Headings(target!);
        titles.AddRange(GuideSight.Skills(target!));
        titles.AddRange(GuideSight.Tabs(target!));
        titles.AddRange(GuideSight.Stars(target!));
        titles.AddRange(GuideSight.Header(target!));
        if (TitleOver(target!) is { } title)
            titles.Add(title);
        return new(barred, faces, titles, GuideSight.Things(target!));
    }

    // Where a skip comes to rest with the words it rides in on.
    private static Rect PillAtRest(RectTransform pill, float lift) =>
        Canvas.ScreenRect(pill) with
        {
            Y = Canvas.ScreenRect(pill).Y - lift,
        };

    // What a skip where it stands covers, the other skips shown with it among what it keeps off.
    private static float SkipCovering(Rect place, Sight sight, List<RectTransform> shown, RectTransform pill) =>
        SkipCovering(
            place,
            sight with
            {
                Barred = [.. sight.Barred, .. shown.Where(other => other != pill).Select(Canvas.ScreenRect)],
            }
        );

    // The first place of the pill's corners of the words, then of the screen nearest its own, that covers nothing;
    // else the one that covers the least.
    private static Rect SkipPlace(Rect home, Rect words, Sight sight)
    {
        // The other side, as far in; and the lower corners, standing as far out below the words as above them.
        var mirrored = words.XMin + (words.XMax - home.XMax);
        var below = words.YMin - (home.YMax - words.YMax);
        List<Vector2> corners = [home.Min, home.Min with { X = mirrored }, new(home.XMin, below), new(mirrored, below)];
        (float Cost, Rect Place)? best = null;
        foreach (var corner in corners.Concat(ScreenPlaces(home)))
        {
            var place = new Rect(corner, home.Size);
            var cost = SkipCovering(place, sight);
            if (cost == 0)
                return place;
            if (best is not { } kept || cost < kept.Cost)
                best = (cost, place);
        }
        return best is { Cost: < float.PositiveInfinity } found ? found.Place : home;
    }

    // Every place of the pill on the screen, a few pixels apart, nearest its own first.
    private static IEnumerable<Vector2> ScreenPlaces(Rect home)
    {
        List<Vector2> places = [];
        for (var y = 0f; y <= Screen.Height - home.Height; y += ScanStep)
        for (var x = 0f; x <= Screen.Width - home.Width; x += ScanStep)
            places.Add(new(x, y));
        return places.OrderBy(place => Vector2.Distance(place, home.Min));
    }

    private static float SkipCovering(Rect place, Sight sight)
    {
        if (place.XMin < 0 || place.YMin < 0 || place.XMax > Screen.Width || place.YMax > Screen.Height)
            return float.PositiveInfinity;
        if (sight.Barred.Any(place.Overlaps))
            return float.PositiveInfinity;
        return WordsFaceWeight * Covered(place, sight.Faces)
            + TitleWeight * Covered(place, sight.Titles)
            + Covered(place, sight.Things);
    }

    // How often the skips look whether something has come under them since they were placed.
    private const int SkipCheckFrames = 10;

    // The target's box on the screen when the skips were last placed.
    private Rect? _skipsFor;
    private readonly Dictionary<RectTransform, Vector2> _skipHomes = [];

    // The words stand on the half of the screen away from the target, where they have always stood; where the hole
    // would still reach under them, as round a whole list, they stand right beside it, on the side with more room. They
    // also leave in sight the team's heads over the map, a dialog's title ribbon, the texts of the main screen's goal
    // strip, and the faces, outlined texts, skills, tabs and cards' stars (as much as titles) of the screen under them,
    // its name plates, level plates, ribbons and items' descriptions whole (as much as faces), and on a reveal where the
    // hero steps out: of those places, and the other half, the first that covers neither the hole nor any of those and
    // stays on the screen; where none does, the height on the screen that covers the least of them, faces and plates
    // first, then titles, nearest the half away from the target.
    private void PlaceTalk()
    {
        if (talkPanel == null || target == null || talkPanel.Parent is not RectTransform area)
            return;
        FitTalk();
        var hole = HoleOf(target).Intersect(Screen.Rect);
        var onLowerHalf = hole.Center.Y < Screen.Height / 2f;
        var gap = Math.Abs(talkPanel.AnchoredPosition.Y);
        var away = onLowerHalf ? (1f, -gap) : (0f, gap);
        var bottom = Canvas.ScreenToLocal(area, new Vector2(0, hole.YMin)).Y - area.Rect.YMin;
        var top = area.Rect.YMax - Canvas.ScreenToLocal(area, new Vector2(0, hole.YMax)).Y;
        var height = talkPanel.SizeDelta.Y + SkipsAbove;
        var below = (0f, bottom - height - Beside);
        var above = (1f, -(top - Beside - talkPanel.SizeDelta.Y));

        var faces = FacesInSight();
        faces.AddRange(GuideSight.Faces(target));
        faces.AddRange(GuideSight.Stages(target));
        // A sliver of a plate weighs as much as one of a face: where no place is clear, the words rather cover the
        // panel's body under the plates, or the edge of its skills, than the hero's name or level.
        faces.AddRange(GuideSight.Plates(target));
        var labels = GuideSight.Labels(target);
        var titles = GuideSight.Headings(target);
        titles.AddRange(GuideSight.Skills(target));
        titles.AddRange(GuideSight.Tabs(target));
        titles.AddRange(GuideSight.Stars(target));
        if (TitleOver(target) is { } title)
            titles.Add(title);
        labels.AddRange(GoalOf(target));
        if (faces.Count + labels.Count + titles.Count > 0)
        {
            (float, float)[] places = [away, bottom >= top ? below : above, bottom >= top ? above : below];
            foreach (var (anchor, y) in places.Append(onLowerHalf ? (0f, gap) : (1f, -gap)))
                if (Covering(anchor, y, hole, faces, labels, titles) == 0)
                    return;
            if (LeastCovering(area, height, away, hole, faces, labels, titles) is var (lowest, y0))
            {
                Anchor(talkPanel, lowest, y0);
                return;
            }
        }

        Anchor(talkPanel, away.Item1, away.Item2);
        if (!AtRest(talkPanel).Grown(SkipsAbove).Overlaps(hole))
            return;
        if (bottom >= top)
            Anchor(talkPanel, 0, Math.Max(0, below.Item2));
        else
            Anchor(talkPanel, 1, -Math.Max(SkipsAbove, top - Beside - talkPanel.SizeDelta.Y));
    }

    // Beside a step that points, the words' bubble is as tall as their lines, from two lines up to its own height: they can
    // stand between two rows of a list that fills the screen, such as the trials' cards with their titles. The words
    // are still being typed, so their whole line is measured.
    private void FitTalk()
    {
        if (talkPanel == null || descLabel is not { } words || roleRoot != null || table is not { TextDes: not "" } row)
            return;
        _talkHeight ??= talkPanel.SizeDelta.Y;
        var typed = words.Value;
        words.SetTextEx(Utils.Text.GetLanguageText(GuideRules.WordsOf(row, GameGuideFacts.Instance)));
        var lines = words.PreferredHeight;
        words.SetTextEx(typed);
        var padding = _talkHeight.Value - words.RectTransform.Rect.Height;
        if (lines > 0)
            talkPanel.SizeDelta = talkPanel.SizeDelta with
            {
                Y = Math.Clamp(lines + padding, Math.Min(LeastTalkHeight, _talkHeight.Value), _talkHeight.Value),
            };
    }

    private float? _talkHeight;

    // As tall as two lines of words, so that a bubble of one line stands as one of two would.
    private const float LeastTalkHeight = 112;

    // How much of what the words leave in sight they cover, with their skips, standing so: a face as much as eight
    // times a text, and a place over the hole or off the screen is no place at all. The skips cover what lies under
    // their pills on the bubble's corners, not the whole band above it.
    private float Covering(float anchor, float y, Rect hole, List<Rect> faces, List<Rect> labels, List<Rect> titles)
    {
        Anchor(talkPanel!, anchor, y);
        var drawn = AtRest(talkPanel!);
        var withSkips = drawn with { Height = drawn.Height + SkipsAbove };
        if (withSkips.Grown(Beside - 1).Overlaps(hole) || withSkips.YMin < 0 || withSkips.YMax > Screen.Height)
            return float.PositiveInfinity;
        List<Rect> boxes = [drawn];
        foreach (var skip in new[] { SkipAllBtn, SkipBtn })
            if (skip is { ActiveInHierarchy: true } && Canvas.ScreenRect(skip.RectTransform) is { } shown)
                if (
                    (shown with { Y = shown.Y + drawn.Y - Canvas.ScreenRect(talkPanel!).Y }) is { } pill
                    && pill.YMax > drawn.YMax
                )
                    boxes.Add(Rect.FromMinMax(new(pill.XMin, drawn.YMax), pill.Max));
        return boxes.Sum(box =>
            WordsFaceWeight * Covered(box, faces) + TitleWeight * Covered(box, titles) + Covered(box, labels)
        );
    }

    private static float Covered(Rect box, List<Rect> kept) =>
        kept.Sum(one => box.Intersect(one) is { IsEmpty: false } cover ? cover.Width * cover.Height : 0);

    // Every height from the foot of the area to its top, a few pixels apart: the one that covers the least.
    private (float, float)? LeastCovering(
        RectTransform area,
        float height,
        (float Anchor, float Y) away,
        Rect hole,
        List<Rect> faces,
        List<Rect> labels,
        List<Rect> titles
    )
    {
        var preferred = away.Anchor == 0 ? away.Y : area.Rect.Height + away.Y - talkPanel!.SizeDelta.Y;
        (float Cost, float Distance, float Y)? best = null;
        for (var y = 0f; y <= area.Rect.Height - height; y += ScanStep)
        {
            var cost = Covering(0, y, hole, faces, labels, titles);
            if (float.IsPositiveInfinity(cost))
                continue;
            var candidate = (cost, Math.Abs(y - preferred), y);
            if (best is not { } kept || candidate.CompareTo(kept) < 0)
                best = candidate;
        }
        return best is { } found ? (0f, found.Y) : null;
    }

    private const float FaceWeight = 8;

    // Under the words a sliver of a face weighs more than any title, and a sliver of a title more than a whole caption
    // of a button or a counter: where no place is clear, the words cover the least of what matters most.
    private const float WordsFaceWeight = 10000;
    private const float TitleWeight = 100;
    private const float ScanStep = 8;

    // The heads of the team on the screen, and the captives in their cages, while the map is what the step is shown
    // over.
    private static List<Rect> FacesInSight() =>
        Battle.Instance is { } battle
        && Utils.UI.FindUI(Const.Path.PrefabUI.UIWorldMain) is { } world
        && world.CheckGuideUI()
        && Utils.CameraHelp.GetSceneCamera() is { } camera
            ?
            [
                .. battle
                    .HeroTeams.Select(hero => new Rect(
                        hero.Transform.Position2D + ViewFraming.Head.Min,
                        ViewFraming.Head.Size
                    ))
                    .Concat(battle.Captives())
                    .Select(seen =>
                        Rect.FromMinMax(
                            Utils.CameraHelp.WordToGUIPos(seen.Min, camera),
                            Utils.CameraHelp.WordToGUIPos(seen.Max, camera)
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

    // The texts of the main screen's goal strip, the goal and its progress or its claim, which say what to do once
    // the steps are done.
    private static IEnumerable<Rect> GoalOf(RectTransform control) =>
        GuideSight.ScreenOf(control)?.GetComponentInChildren<UITaskGuide>()
            is { GameObject.ActiveInHierarchy: true } strip
            ? strip
                .GetComponentsInChildren<Text>()
                .Where(text => text is { Value: not "" } && text.GameObject.ActiveInHierarchy)
                .Select(GuideSight.Lines)
                .OfType<Rect>()
            : [];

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
        // Where the words are still rising into place, they come to rest at the height asked for.
        var rising = panel.GetComponent<UIFadeIn>() is { } fade ? fade.Offset.Y : 0;
        panel.AnchoredPosition = panel.AnchoredPosition with { Y = y + rising };
    }

    // The words' box on the screen where they come to rest, once they have risen into place.
    private static Rect AtRest(RectTransform panel)
    {
        var drawn = Canvas.ScreenRect(panel);
        if (panel.GetComponent<UIFadeIn>() is not { Offset: var offset } || panel.Rect.Height <= 0)
            return drawn;
        var scale = drawn.Height / panel.Rect.Height;
        return drawn with { Y = drawn.Y - offset.Y * scale };
    }
}
