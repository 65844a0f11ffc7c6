/*
 * Runs the turntable screen from opening to closing. OnInitDisplay fills the ring from the
 * battle's pools, settles how many rewards the spin gives and pauses the game. OnClickGoBtn,
 * pressed directly or reached through an advert, draws the winners first and then starts the
 * light, which OnUpdateEveryFrame drives through Step. The light's last stop or InterruptAnim
 * leads to SetInforShowData, which grants the boons. Closing and destroying the screen both run
 * LetTheFightGoOn, so that method must bear being called twice.
 */
using static Lanternmarch.Client.Const.TableDefine;
using static Lanternmarch.Client.Const.TableDefine.Audio;

namespace Lanternmarch.Client;

public sealed class DataUIMarquee : IUIDisplayData
{
    public Utils.UIParameter.UIMarquee? Data;
}

public sealed class ControllerUIMarquee : UIController<DataUIMarquee, Utils.UIParameter.UIMarquee>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIMarquee? sendData)
    {
        DisplayData.Data = sendData;
        DisplayDataChange();
    }
}

/// <summary>
/// The chest's turntable: sixteen boons round a ring, and a light that races round and stops on the rewards. The fight
/// stands still from opening to closing, and the rewards are granted once, when they are shown.
/// </summary>
public sealed partial class UIMarquee : UIDisplay<DataUIMarquee>
{
    public const int SlotNum = 16;
    public const int MostRewards = 5;
    public const int HealingItem = 1013006;

    /// <summary>
    /// The light moves at most one slot per StepSeconds, so a round of 16 takes at least 0.8 s.
    /// SpinSeconds is the earliest stop for a block of five, TogetherSeconds ends the joint run of
    /// fewer, and FrameSeconds is the least run before each single stop.
    /// </summary>
    private const float StepSeconds = 0.05f;
    private const float SpinSeconds = 1.6f;
    private const float TogetherSeconds = 1.2f;
    private const float FrameSeconds = 0.9f;
    private const float PopSeconds = 0.2f;

    public List<GameObject> Root = [];
    public Transform CurRoot = null!;
    public GameObject HighLightImg = null!;
    public SetImageIcon Obj = null!;
    public SetImageIcon Infor = null!;
    public GameObject InforObj = null!;
    public List<Transform> RewardRoot = [];
    public List<Sprite> ChangeIcon = [];
    public GameObject? EffObj;
    public GameObject OnClickBtn = null!;
    public GameObject OnClickBgBtn = null!;
    public GameObject TipsText = null!;
    public GameObject forceCloseBtn = null!;
    public Text? ADCountTips;
    public GameObject? ADBtn;
    public ADRollDescPage? adRollRatePage;
    public bool OpenTest;
    /// <summary>
    /// Replaces the drawn RewardCount at the start of a spin when OpenTest is on; -1 leaves the
    /// draw alone.
    /// </summary>
    public int TestNum = -1;
    /// <summary>
    /// Seconds of unscaled time from the start of the spin until the forced close button appears,
    /// if the rewards have not been shown by then.
    /// </summary>
    public float closeTime = 13;

    private readonly List<GameObject> _frames = [];
    /// <summary>
    /// Runs parallel to _frames: entry i is the ring slot where frame i stands, so both lists are
    /// cleared and filled together.
    /// </summary>
    private readonly List<int> _frameSlots = [];
    private float _stepTimer;
    private float _phaseTimer;
    private int _moving;
    private Phase _phase;
    private LogicSoundComponent.SoundHandle? soundHandle;

    public enum MoreAnimType
    {
        All = 1,
        One = 2,
    }

    private enum Phase
    {
        Idle,
        Together,
        OneByOne,
        Done,
    }

    public MarqueeType Marqueetype => DisplayData.Data?.Type ?? MarqueeType.Skill;
    /// <summary>
    /// Keyed by ring slot. A slot with no place in Root gets no entry.
    /// </summary>
    public Dictionary<int, SetImageIcon> createItemList { get; } = [];
    public List<int> finalStayIndexList { get; } = [];
    public List<int> SkillIndex { get; } = [];
    public MoreAnimType curMoreAniType { get; private set; } = MoreAnimType.All;
    public int RewardCount { get; private set; }
    public int adAddCount { get; private set; }
    public int GetResValue { get; private set; }
    public bool IsSkip { get; private set; }
    public bool startGo { get; private set; }
    public bool Granted { get; private set; }
    public float goTime { get; private set; }

    public void OnClickGoBtn()
    {
        // SetInforShowData clears startGo, so Granted is needed as well to keep a second draw out
        // after the rewards.
        if (startGo || Granted)
            return;
        startGo = true;
        goTime = Time.UnscaledNow;
        if (OpenTest && TestNum != -1)
            RewardCount = TestNum;
        var slots = SlotPools();
        finalStayIndexList.Clear();
        // The winners are settled here, before the light moves; the animation only leads to them.
        // A count below 1 still draws one slot.
        finalStayIndexList.AddRange(
            RewardCount >= MostRewards
                ? ChooseFive(slots, Utils.RandomInt(0, SlotNum))
                : ChooseWinners(slots, Math.Max(1, RewardCount), max => Utils.RandomInt(0, max))
        );
        if (RewardCount > 1)
            EffObj?.SetActive(true);
        // The starts mirror the draw: for five, neighbouring slots running backwards as ChooseFive
        // builds them; for fewer, slots 5 apart. PlaceFrames takes its number of frames from
        // finalStayIndexList, so it has to follow the draw.
        PlaceFrames(RewardCount >= MostRewards ? [0, 15, 14, 13, 12] : [0, 5, 10, 15]);
        _phase = Phase.Together;
        _phaseTimer = 0;
        _moving = 0;
        curMoreAniType = MoreAnimType.All;
        // The old loop is stopped before its handle is overwritten, since StopSound can only reach
        // the sound held in soundHandle.
        StopSound();
        soundHandle = Utils.Sound.PlaySound((int)AudioIDType.Turntableturning, loop: true);
        TipsText.SetActive(true);
        OnClickBtn.SetActive(false);
        ADBtn?.SetActive(false);
        ADCountTips?.SetTextEx("");
        OnClickBgBtn.SetActive(true);
    }

    public void OnClickAD() =>
        ChannelLogic.PlayVedio(
            "AdType_SkillTurntable",
            watched =>
            {
                // The advert answers later, so the state is checked again: if the spin has begun
                // or ended meanwhile, nothing is counted or added.
                if (!watched || startGo || Granted)
                    return;
                DebugUpload.UploadAd("rewardPre", "AdType_SkillTurntable");
                DebugUpload.UploadAd("reward", "AdType_SkillTurntable");
                Battle.Instance?.AddMarqueeADCount();
                ClientEntry.Global.AddTurnTableADCount();
                // Raised before the spin starts, because OnClickGoBtn draws by this count. With 4
                // drawn and a total of 6, the bonus is 1 and the spin yields 5.
                RewardCount = Math.Min(RewardCount + adAddCount, MostRewards);
                OnClickGoBtn();
            }
        );

    public void InterruptAnim()
    {
        // Works once, and only on a running spin. Skipping changes what is seen, not what is won.
        // IsSkip is set before SetInforShowData, which reads it to mark the wins on the ring.
        if (IsSkip || !startGo)
            return;
        IsSkip = true;
        OnClickBgBtn.SetActive(false);
        TipsText.SetActive(false);
        foreach (var frame in _frames)
            frame.SetActive(false);
        SetInforShowData();
    }

    public void ShowCloseBtn() => forceCloseBtn.SetActive(true);

    public void OnClickADRateHelp() => adRollRatePage?.Show();

    public void StopSound()
    {
        Utils.Sound.StopSound(soundHandle);
        soundHandle = null;
    }

    /// <summary>Before the spin the key does nothing, during it stops the light, and after it takes the rewards.</summary>
    public void OnBackKey()
    {
        if (Granted)
            OnClickBackGround();
        else if (startGo)
            InterruptAnim();
    }

    /// <summary>The fight goes on before the screen has faded, and again however it closes.</summary>
    public override void OnClickBackGround()
    {
        LetTheFightGoOn();
        CloseSelf();
    }

    public override bool IsEnableUpdateEveryFrame() => true;

    public override void OnUpdateEveryFrame(float elapsed)
    {
        base.OnUpdateEveryFrame(elapsed);
        var now = Time.UnscaledNow;
        // Clearing startGo makes this happen once per spin; _phase is not touched, so a light
        // still on its way goes on.
        if (startGo && now > goTime + closeTime)
        {
            startGo = false;
            ShowCloseBtn();
        }
        if (_phase is Phase.Idle or Phase.Done)
            return;

        var dt = Time.UnscaledDeltaTime;
        _phaseTimer += dt;
        if ((_stepTimer += dt) < StepSeconds)
            return;
        // Reset to 0 rather than carrying the rest over, so a long frame moves the light by one
        // slot, not several.
        _stepTimer = 0;
        Step();
    }

    protected override void OnInitDisplay()
    {
        Utils.UI.fightUIState = FightUIState.TurnTable;
        adRollRatePage?.Hide();
        HighLightImg.SetActive(false);
        TipsText.SetActive(false);
        InforObj.SetActive(false);
        OnClickBgBtn.SetActive(false);
        forceCloseBtn.SetActive(false);
        EffObj?.SetActive(false);
        // Without pools the screen has already closed itself, so it must not go on to pause the
        // game.
        if (!SetSkillShowData())
            return;
        CaleRewardAmount();
        ADBtn?.SetActive(adAddCount > 0);
        ADCountTips?.SetText("Marquee_AdvertMore", adAddCount);
        ClientEntry.Base.PauseGame();
    }

    protected override void OnRefreshView(object? customParam) { }

    protected override void OnDestoryDisplay() => LetTheFightGoOn();

    private void LetTheFightGoOn()
    {
        StopSound();
        Utils.UI.fightUIState = FightUIState.Normal;
        Utils.Sound.ResumeWeaponSound();
        // Reached on closing and again on destruction, so the game is resumed only if it is still
        // paused.
        if (ClientEntry.Base.IsGamePaused)
            ClientEntry.Base.ResumeGame();
    }

    /// <summary>
    /// The list has an entry for each ring slot, so its index is the slot number. A slot without an
    /// icon gives a default pool, whose Amount of 0 makes Qualifies refuse it.
    /// </summary>
    private List<WeaponTurntablePool> SlotPools() =>
        [
            .. Enumerable
                .Range(0, SlotNum)
                .Select(slot => createItemList.TryGetValue(slot, out var icon) ? icon.pool : default),
        ];

    private bool SetSkillShowData()
    {
        var pools = Battle.Instance?.GetTurntablePools() ?? [];
        if (pools.Count == 0)
        {
            OnClickBackGround();
            return false;
        }
        SkillIndex.Clear();
        // Sorting by random keys visits each slot once in shuffled order, and SkillIndex records
        // that order.
        foreach (var slot in Enumerable.Range(0, SlotNum).OrderBy(_ => Utils.RandomInt(0, 1 << 20)))
        {
            SkillIndex.Add(slot);
            if (Root.ElementAtOrDefault(slot) is not { } place)
                continue;
            var icon = Utils.UI.InstantiateUI(Obj, place.Transform);
            icon.SetActive(true);
            // Pools are picked independently for each slot, so one boon may fill several;
            // Qualifies then limits its wins to its Amount.
            icon.SetSkillData(pools[Utils.RandomInt(0, pools.Count)]);
            createItemList[slot] = icon;
        }
        return true;
    }

    private void CaleRewardAmount()
    {
        // The total is how many rises the pools still allow together, and it bounds the rewards:
        // Amounts of 3 and 2 make 5, enough for a spin of five. The weighted pick counts from 0,
        // hence the 1 added to it.
        var total = (Battle.Instance?.GetTurntablePools() ?? []).Sum(pool => pool.Amount);
        var level = AdvertLevel(Utils.Table.Rows<DRRollAdLv>(), ClientEntry.Global.StorageData.turnTableAccAdCount);
        if (level == null)
        {
            (RewardCount, adAddCount) = (1, 0);
            return;
        }
        (RewardCount, adAddCount) = CaleRewardAmount(total, Utils.RandomWeight(level.RollRate) + 1);
    }

    /// <summary>Shows the rewards and grants them, once.</summary>
    private void SetInforShowData()
    {
        // Both the light's last stop and a skip lead here, and the flag keeps the rewards from
        // being granted twice.
        if (Granted)
            return;
        Granted = true;
        _phase = Phase.Done;
        startGo = false;
        StopSound();
        EffObj?.SetActive(false);
        OnClickBgBtn.SetActive(false);
        InforObj.SetActive(true);
        TipsText.SetActive(false);
        GetResValue = 0;
        // ChooseWinners stops early when no slot qualifies; the difference is logged and the wins
        // that were found are still granted.
        if (finalStayIndexList.Count != RewardCount)
            Log.Warning($"当前为{RewardCount}类型奖励数量{finalStayIndexList.Count}，异常");

        // The order of the wins matters, because ResultStars counts earlier wins of the same boon:
        // two wins with an Amount of 3 show 1 star and then 2.
        var won = finalStayIndexList.Select(slot => createItemList[slot].pool).ToList();
        var stars = ResultStars(won);
        var shown = Tween.Sequence();
        var results = new List<int>();
        foreach (var (index, pool) in won.Index())
        {
            // After a skip the light no longer reaches the remaining wins, so they are marked
            // here.
            if (IsSkip)
                ResultItemAnim(finalStayIndexList[index]);
            if (RewardRoot.ElementAtOrDefault(index) is { } place)
            {
                place.GameObject.SetActive(true);
                var result = Utils.UI.InstantiateUI(Infor, place);
                result.SetActive(true);
                result.SetSkillResultData(pool, stars[index]);
                // Cards start at zero size and grow one after another, so the fifth is full after
                // 5 × 0.2 = 1 s.
                result.Transform.LocalScale = Vector3.Zero;
                shown.Append(result.Transform.TweenScale(Vector3.One, PopSeconds));
            }
            // Added outside the check for a place, so a win without a RewardRoot entry shows no
            // card but is still granted.
            results.Add(pool.WeaponID);
        }
        AutoKillTweener(shown.SetUnscaled());
        Battle.Instance?.GetTurntableResults(results);
    }
}
