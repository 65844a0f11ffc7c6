namespace Lanternmarch.Client;

/// <summary>The stagecraft of a reveal: the opening, the portrait stepping out of the light, and the panels.</summary>
public sealed class SingleDrawAnimation : ComponentBase
{
    private const float ShrinkSeconds = 0.5f;
    private const float ColourSeconds = 0.25f;

    /// <summary>The openings and the lights, one for each quality from 1.</summary>
    public UISpine[] skeList = [];
    public RecruitEffItem[] lightEff = [];

    /// <summary>Panels that slide in from above and from below.</summary>
    public Transform[] UpObjList = [];
    public Transform[] DownObjList = [];
    public Transform PortraitRoot = null!;

    /// <summary>The buttons of a single draw, which rise from below with the panels.</summary>
    public Transform? btnRoot;
    public float aniTime = 0.5f;

    /// <summary>Seconds from the opening's start to the portrait.</summary>
    public float startAniInter = 1.5f;

    private readonly Dictionary<Transform, Vector3> endList = [];
    private readonly List<Tween> _running = [];
    private Action? _afterOpening;
    private Vector3? btnRootEndPos;

    /// <summary>Whether the buttons rise with the panels.</summary>
    private bool NoBtn = true;

    /// <summary>Counts the reveals, so that a portrait which loads late is not taken for the current one.</summary>
    private int _reveal;

    /// <summary>Whether this reveal was skipped: each of its steps that is still to come ends as it starts.</summary>
    public bool Hurried { get; private set; }

    /// <summary>Clears the stage.</summary>
    public void SetObj()
    {
        _reveal++;
        Hurried = false;
        _afterOpening = null;
        _running.ForEach(tween => tween.Kill());
        _running.Clear();
        Array.ForEach(skeList, opening => opening.SetActive(false));
        Array.ForEach(lightEff, light => light.ResetData());
        PortraitRoot.DestroyChildren();
        Park(UpObjList, Screen.Height / 2);
        Park(DownObjList, -Screen.Height / 2);
        if (btnRoot != null)
            btnRoot.LocalPosition = btnRootEndPos ??= btnRoot.LocalPosition;
    }

    /// <summary>Whether this reveal ends with the buttons rising.</summary>
    public void SetButtons(bool shown) => NoBtn = !shown;

    public void PlayOpening(int quality, Action onOpened, Action next)
    {
        _afterOpening = () =>
        {
            onOpened();
            next();
        };
        // A quality that has no opening goes straight to the portrait.
        if (skeList.ElementAtOrDefault(quality - 1) is not { } opening)
        {
            EndOpening();
            return;
        }
        opening.PlayOnce(null);
        Run(Tween.Sequence().AppendInterval(startAniInter).OnComplete(EndOpening));
    }

    /// <summary>Cuts the opening short: the portrait steps out at once, and the burst of light is put out.</summary>
    public void Skip()
    {
        Array.ForEach(skeList, opening => opening.SetActive(false));
        EndOpening();
        ResetEffVis();
    }

    /// <summary>
    /// Ends the reveal at once: the portrait coloured in and the panels, with their buttons, in place; a portrait that
    /// is still loading takes its place as it comes.
    /// </summary>
    public void Hurry()
    {
        Hurried = true;
        Array.ForEach(skeList, opening => opening.SetActive(false));
        EndOpening();
        foreach (var step in _running.ToList())
            step.Complete();
    }

    public void ResetEffVis() => Array.ForEach(lightEff, light => light.ResetData());

    public void PlayEff(DRRole table, Action next)
    {
        var reveal = _reveal;
        Utils.Game.LoadUISpine(
            table.Portrait,
            PortraitRoot,
            callback: portrait =>
            {
                if (reveal != _reveal)
                {
                    Destroy(portrait);
                    return;
                }
                (lightEff.ElementAtOrDefault(table.Quality - 1) ?? lightEff[0]).SetData();
                RoleColorShow(portrait.RequireComponent<UISpine>(), table.Quality, next);
            }
        );
    }

    /// <summary>Slides the panels in; <paramref name="slidIn"/> follows once they stand in place.</summary>
    public void PlayAni(Action? slidIn = null)
    {
        foreach (var (panel, place) in endList)
        {
            panel.GameObject.SetActive(true);
            Run(panel.TweenLocalMove(place, aniTime));
        }
        if (!NoBtn && btnRoot != null && btnRootEndPos is { } buttons)
        {
            btnRoot.LocalPosition = buttons + Vector3.Down * (Screen.Height / 2);
            btnRoot.GameObject.SetActive(true);
            Run(btnRoot.TweenLocalMove(buttons, aniTime));
        }
        if (slidIn != null)
            Run(Tween.Sequence().AppendInterval(aniTime).OnComplete(slidIn));
    }

    private void Run(Tween step)
    {
        _running.Add(step);
        if (Hurried)
            step.Complete();
    }

    private void EndOpening()
    {
        var next = _afterOpening;
        _afterOpening = null;
        next?.Invoke();
    }

    private void Park(Transform[] panels, float offset)
    {
        foreach (var panel in panels)
        {
            endList.TryAdd(panel, panel.LocalPosition);
            panel.LocalPosition = endList[panel] + Vector3.Up * offset;
            panel.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// The boxes on the screen of the panels where they stand once slid in, whether they are in, on their way or not yet
    /// shown.
    /// </summary>
    public List<Rect> PanelsAtRest()
    {
        List<Rect> boxes = [];
        foreach (var panel in UpObjList.Concat(DownObjList))
            if (panel is RectTransform rect)
            {
                var now = panel.LocalPosition;
                panel.LocalPosition = endList.TryGetValue(panel, out var rest) ? rest : now;
                boxes.Add(Canvas.ScreenRect(rect));
                panel.LocalPosition = now;
            }
        return boxes;
    }

    /// <summary>Where the hero steps out: between the panels above and below at rest, as wide as the widest.</summary>
    public Rect? Stage()
    {
        var above = PanelsAtRest().Take(UpObjList.Length).ToList();
        var below = PanelsAtRest().Skip(UpObjList.Length).ToList();
        if (above.Count == 0 || below.Count == 0)
            return null;
        var all = above.Concat(below).ToList();
        var stage = Rect.FromMinMax(
            new(all.Min(box => box.XMin), below.Max(box => box.YMax)),
            new(all.Max(box => box.XMax), above.Min(box => box.YMin))
        );
        return stage.IsEmpty ? null : stage;
    }

    /// <summary>The sting that greets a revealed hero: the rarer, the grander.</summary>
    public static Const.TableDefine.Audio.AudioIDType RevealSound(int quality) =>
        quality switch
        {
            >= (int)Const.TableDefine.Quality.Golden => Const.TableDefine.Audio.AudioIDType.SRoleSound,
            (int)Const.TableDefine.Quality.Purple => Const.TableDefine.Audio.AudioIDType.ARoleSound,
            _ => Const.TableDefine.Audio.AudioIDType.BRoleSound,
        };

    private void RoleColorShow(UISpine portrait, int quality, Action next)
    {
        portrait.SetColor(Color.Black);
        portrait.Transform.LocalScale = new Vector3(2, 2, 1);
        Run(
            Tween
                .Sequence()
                .Append(portrait.Transform.TweenScale(Vector3.One, ShrinkSeconds))
                .AppendCallback(() => Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.RecruitingHeroShow))
                .Append(Tween.To(Color.Black, Color.White, ColourSeconds, portrait.SetColor))
                .AppendCallback(() => Utils.Sound.PlaySound(RevealSound(quality)))
                .OnComplete(next)
        );
    }
}

/// <summary>A burst of light, and the rays that stay.</summary>
public sealed class RecruitEffItem : GameComponent
{
    public UISpine startAni = null!;
    public GameObject loopAni = null!;
    public float aniInter = 0.25f;

    private Tween? _delay;

    public void SetData()
    {
        startAni.PlayOnce(_ => startAni.SetActive(false));
        _delay = Tween.Sequence().AppendInterval(aniInter).OnComplete(() => loopAni.SetActive(true));
        AutoKillTweener(_delay);
    }

    public void ResetData()
    {
        _delay?.Kill();
        startAni.SetActive(false);
        loopAni.SetActive(false);
    }
}
