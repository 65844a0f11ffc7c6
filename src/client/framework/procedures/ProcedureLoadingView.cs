namespace Lanternmarch.Client;

/// <summary>The loading screen. It is up before any table or text is, and also tells what could not be loaded.</summary>
public sealed class ProcedureLoadingView : Behaviour
{
    private const int Full = 100;
    private const int CreepLimit = 90;
    private const int MostFailuresShown = 3;

    // The bar closes a quarter of its lag a frame, and at least three points: once the loading is done, the world
    // waits on the bar, which then reaches its end in about ten frames rather than the thirty that a tenth took.
    private const float CatchUpShare = 4;
    private const float LeastStep = 3;

    public Slider _progressSlider = null!;
    public Text _progressText = null!;
    public Text tips = null!;
    public Image backImg = null!;
    public Image DefaultPainting = null!;

    /// <summary>Stands in for the hero until the player has logged in.</summary>
    public GameObject Title = null!;
    public GameObject Failure = null!;
    public Text FailureDetail = null!;
    public Text Heading = null!;
    public Text Advice = null!;

    /// <summary>Shown beside Quit where what failed can be mended while the game waits.</summary>
    public GameObject TryAgain = null!;

    private readonly List<string> _failures = [];
    private Action? _tryAgain;
    private SchedulerComponent.SchedulerHandle? _hiding;
    private float _curValue;
    private float _curTargetValue;

    public static ProcedureLoadingView Instance { get; private set; } = null!;

    /// <summary>Whether the bar, which lags behind the reported progress, has reached its end.</summary>
    public bool IsFull => (int)_curValue == Full;

    public void Reset()
    {
        ClientEntry.Scheduler.Unscheduler(_hiding);
        _curValue = 0;
        _curTargetValue = 0;
        _failures.Clear();
        _tryAgain = null;
        Failure.SetActive(false);
        ShowProgress();
        SetVisible(true);
        StandaloneGame.Instance.isLoading = true;

        var inGame = ClientEntry.Global.IsInitGame;
        Title.SetActive(!inGame);
        tips.SetActive(inGame);
        if (inGame && Utils.Table.LoadAll<DRLoadingUI>() is { Count: > 0 } table)
            Decorate(table.Rows);
    }

    public void SetProgress(int nums0_100) => _curTargetValue = nums0_100;

    public int GetProgress() => (int)_curTargetValue;

    public bool IsVisible() => GameObject.ActiveSelf;

    public void SetVisible(bool isVisible)
    {
        SetActive(isVisible);
        ClientEntry.Resource.IsCovered = isVisible;
        if (isVisible)
            Transform.SetAsLastSibling();
        else
            StandaloneGame.Instance.isLoading = false;
    }

    /// <summary>A new loading that begins meanwhile keeps the screen up.</summary>
    public void HideAfter(float seconds)
    {
        ClientEntry.Scheduler.Unscheduler(_hiding);
        _hiding = ClientEntry.Scheduler.SchedulerTrigger(seconds, this, _ => SetVisible(false), _unscaleTime: true);
    }

    /// <param name="heading">In both languages; the default speaks of a file that could not be loaded.</param>
    /// <param name="tryAgain">Offers Try again, which runs this once.</param>
    public void ShowFailure(string what, string? heading = null, string? advice = null, Action? tryAgain = null)
    {
        _tryAgain = tryAgain;
        TryAgain.SetActive(tryAgain is not null);
        if (heading is not null)
            Heading.Value = heading;
        if (advice is not null)
            Advice.Value = advice;
        _failures.Add(what);
        var more = _failures.Count - MostFailuresShown;
        FailureDetail.Value = string.Join('\n', _failures.Take(MostFailuresShown)) + (more > 0 ? $"\n(+{more})" : "");
        Failure.SetActive(true);
        SetVisible(true);
    }

    public void OnClickQuit()
    {
        if (SoundsLoaded)
            UIClickPlaySound.Play(UIClickPlaySound.DefaultSound);
        ServiceHost.Quit();
    }

    public void OnClickTryAgain()
    {
        if (SoundsLoaded)
            UIClickPlaySound.Play(UIClickPlaySound.DefaultSound);
        var tryAgain = _tryAgain;
        _tryAgain = null;
        tryAgain?.Invoke();
    }

    protected override void OnEnable() => Instance = this;

    protected override void Update()
    {
        if (_failures.Count > 0)
            return;

        var shown = (int)_curValue;
        if (_curValue < _curTargetValue)
            _curValue += MathF.Max((_curTargetValue - _curValue) / CatchUpShare, LeastStep);
        else if (_curValue <= CreepLimit)
            _curValue += Time.UnscaledDeltaTime * Rng.Value;
        _curValue = MathF.Min(_curValue, Full);
        if ((int)_curValue != shown)
            ShowProgress();
    }

    /// <summary>The panel may be up before the sounds are read, as when the data folder cannot be opened: it is then silent.</summary>
    private static bool SoundsLoaded => ClientEntry.LogicSound?.EventIdIsExist(UIClickPlaySound.DefaultSound) == true;

    /// <summary>A hero who belongs to the stretch of the world that the player has reached.</summary>
    private static DRRole? PickHero(IReadOnlyList<DRLoadingUI> rows)
    {
        var reached = ClientEntry.Global.MaxUnLockID();
        var fitting = reached > 0 ? Reaching(rows, reached) : [];
        return Utils.Table.Load<DRRole>(Utils.RandomList(fitting)?.Role ?? 0) ?? Utils.Table.Load<DRRole>(rows[0].Role);
    }

    /// <summary>
    /// A tip of the stretch that the player has reached, the first stretch's before any gate: a tip speaks of what
    /// the player has met. Any tip where no stretch holds the player.
    /// </summary>
    public static DRLoadingUI PickTip(IReadOnlyList<DRLoadingUI> rows, int reached) =>
        Utils.RandomList(Reaching(rows, reached)) ?? Utils.RandomList(rows)!;

    private static List<DRLoadingUI> Reaching(IReadOnlyList<DRLoadingUI> rows, int reached) =>
        rows.Filter(row => row.WorldPoint is [var from, var to, ..] && from <= reached && reached < to);

    private void Decorate(IReadOnlyList<DRLoadingUI> rows)
    {
        tips.SetText(PickTip(rows, ClientEntry.Global.MaxUnLockID()).Desc);
        if (PickHero(rows) is { } hero)
        {
            DefaultPainting.SetActive(true);
            ClientEntry.TableReferenceResourceLoader.LoadIconSprite(
                hero,
                nameof(DRRole.StaticPortrait),
                DefaultPainting,
                _HideInit: true
            );
        }
        ClientEntry.TableReferenceResourceLoader.LoadIconSprite(
            Utils.RandomList(rows),
            nameof(DRLoadingUI.Bg),
            backImg,
            _HideInit: false
        );
    }

    private void ShowProgress()
    {
        _progressSlider.Value = _curValue / Full;
        _progressText.Value = $"{(int)_curValue}%";
    }
}
