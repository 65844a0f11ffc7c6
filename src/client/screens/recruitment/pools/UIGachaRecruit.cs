using proto.shop;
using static Lanternmarch.Client.Const.TableDefine;
using AudioId = Lanternmarch.Client.Const.TableDefine.Audio.AudioIDType;

namespace Lanternmarch.Client;

public enum GachaRecruitType
{
    Normal = 0,
    Camp = 1,
}

public sealed class DataUIGachaRecruit : IUIDisplayData;

public sealed class ControllerUIGachaRecruit : UIController<DataUIGachaRecruit, int>
{
    protected override void OnInitDisplayData(int page)
    {
        SetGlobalDataChangeCall(GlobalComponent.GachaDatas, () => DisplayDataChange());
        DisplayDataChange();
    }
}

/// <summary>The recruitment pools, and on its second page the camps' own.</summary>
public sealed class UIGachaRecruit : UIDisplay<DataUIGachaRecruit>
{
    public const int CardId = 10301;

    private static LogicSoundComponent.SoundHandle? GachaSoundHandle;

    public UIGachaPoolItem[] Pool = [];

    /// <summary>One for each tab.</summary>
    public GameObject[] Bg = [];
    public DrawButtons Buttons = null!;

    /// <summary>The header's count of what the page shown spends: the pool's letters or summons, or the camps' scrolls.</summary>
    public ResourceUIPrefab Currency = null!;
    public GameObject NewUserDesc = null!;
    public GameObject ResetRoot = null!;
    public CountdownCommon ResetTime = null!;
    public GachaPointExchange pointEx = null!;
    public Text desc = null!;
    public CampGachaRecruit campGacha = null!;
    public GameObject normalGacha = null!;
    public Toggle[] toggleList = [];

    private GachaRecruitType curType;
    private const int EpicPool = 10003;
    private const int StarCallType = 6;
    private const int EventType = 8;

    private DRGachaSchedule? _pool;
    private LogicSoundComponent.SoundHandle? _music;

    public static void StopGachaStartSound()
    {
        Utils.Sound.StopSound(GachaSoundHandle);
        GachaSoundHandle = null;
    }

    /// <summary>Only one recruiting sound plays at a time.</summary>
    public static void PlayGachaSound(AudioId sound = AudioId.Recruiting)
    {
        StopGachaStartSound();
        GachaSoundHandle = Utils.Sound.PlaySound(sound);
    }

    public override void OnClickBackGround() => CloseSelf();

    public override void ShowSubPage(int pageIndex) => toggleList.ElementAtOrDefault(pageIndex)?.IsOn = true;

    public void OnToggle(int page)
    {
        if (curType == (GachaRecruitType)page)
            return;

        curType = (GachaRecruitType)page;
        if (curType == GachaRecruitType.Camp)
            ChannelLogic.SendPageEvent(ShuShuPage.阵营招募);
        campGacha.UpdateToggle();
        Refresh();
    }

    public void OnClickPool(int poolIndex)
    {
        if (Pool[poolIndex].curtable == _pool)
            return;

        _pool = Pool[poolIndex].curtable;
        foreach (var (index, tab) in Pool.Index())
        {
            tab.VisibleSelect(index == poolIndex);
            Bg[index].SetActive(index == poolIndex);
        }
        Refresh();
    }

    public void OnClickOnce()
    {
        if (PoolIsOpen())
            _pool?.DrawOnce(Draw);
    }

    public void OnClickTen()
    {
        if (PoolIsOpen())
            Draw(_pool!.Request(PoolOffer.TenDraws));
    }

    public void OnClickPreview() => PoolOffer.OpenOdds(_pool!.Content);

    public void OnClickLuckyRecruit() => Utils.UI.OpenUI(Const.Path.PrefabUI.UILuckyRecruit);

    public void OnClickSpecialPower() => PoolOffer.OpenCard(CardId);

    /// <summary>The first pool that is not a used-up newcomer pool. A result that was never confirmed is shown again.</summary>
    public int CalcPoolIndex()
    {
        foreach (var (index, pool) in Pool.Select(tab => tab.curtable).Index())
        {
            var state = pool.State();
            if (state.TempRes is { Rewards.Count: > 0 } pending)
                DrawPresenter.ShowRedraw(new RspGacha { Gacha = state, Rewards = { pending.Rewards } });
            if (pool.Type != PoolOffer.NewcomerType || state.TotalCount < pool.TotalTimes)
                return index;
        }
        return Pool.Length - 1;
    }

    /// <summary>
    /// A draw from the pools of this hall (its tabs, the camps' and the calls that points pay for) whose reveal a quit
    /// cut short is revealed now: its heroes came, but were never shown. A newcomer's ten that wait to be kept come
    /// first, and the draw waits for a later visit.
    /// </summary>
    private static void ShowUnseen() =>
        DrawPresenter.ShowUnseen(
            Utils.Table.Rows<DRGachaSchedule>().Where(pool => pool.Type is not (StarCallType or EventType))
        );

    public void Refresh()
    {
        normalGacha.SetActive(curType == GachaRecruitType.Normal);
        campGacha.SetActive(curType == GachaRecruitType.Camp);
        if (curType == GachaRecruitType.Camp)
        {
            Currency.Show(campGacha.Pool.Currency());
            campGacha.RefreshPage();
        }
        else if (_pool is not null)
        {
            Currency.Show(_pool.Currency());
            DrawPool(_pool);
        }
    }

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.招募界面);
        GlobalComponent.RefreshPageEvent += Refresh;
        OnClickPool(CalcPoolIndex());
        ShowUnseen();
        ClientEntry.Global.TempResolveIdList.Clear();
        campGacha.UpdateToggle();
        _music = ClientEntry.LogicSound.PlayMusicOver((int)AudioId.GachaBGM);
    }

    protected override void OnRefreshView(object? customParam) => Refresh();

    protected override void OnDestoryDisplay()
    {
        GlobalComponent.RefreshPageEvent -= Refresh;
        ClientEntry.LogicSound.EndMusicOver(_music);
    }

    // The epic pool opens with its own feature, the others with recruiting; a closed one says what opens it.
    private bool PoolIsOpen() =>
        _pool is not null
        && ClientEntry.Global.FuncUnLockOrTip(_pool.Id == EpicPool ? Function.Recruit_Epic : Function.Recruit);

    private static void Draw(ReqGacha request) =>
        ClientEntry
            .Global.RpcGacha(request, () => PlayGachaSound(), ShowResultType.GachaNormal, isUpdate: false)
            .Forget();

    private void DrawPool(DRGachaSchedule pool)
    {
        Buttons.Refresh(pool, PoolOffer.TenDraws);
        pointEx.Refresh();
        NewUserDesc.SetActive(pool.Type == PoolOffer.NewcomerType);

        var coolingDown = pool.AdInterval > 0 && !pool.IsAdvertReady();
        ResetRoot.SetActive(coolingDown);
        if (coolingDown)
            ResetTime.SetCountDown(pool.NextAdvertTime(), Refresh);

        if (pool.Guarantee.Keys.LastOrDefault() is > 0 and var draws)
            desc.SetText("Garantee_GachaTimes", draws - pool.State().BuyCounts.GetValueOrDefault(draws));

        Array.ForEach(Pool, tab => tab.Refresh());
        if (pool.IsUsedUp())
            OnClickPool(CalcPoolIndex());
    }
}

/// <summary>A pool's tab.</summary>
public sealed class UIGachaPoolItem : Behaviour
{
    public int PoolId;
    public Text gachaName = null!;
    public GameObject Select = null!;

    public DRGachaSchedule curtable => Utils.Table.Load<DRGachaSchedule>(PoolId)!;

    /// <summary>
    /// Hides the tab of a pool whose draws are all made. A pool without such a limit leaves its tab as its feature's
    /// entry shows it, hidden or locked until the feature opens.
    /// </summary>
    public void Refresh()
    {
        gachaName.SetText(curtable.Name);
        if (curtable.TotalTimes > 0)
            SetActive(!curtable.IsUsedUp());
    }

    public void VisibleSelect(bool selected) => Select.SetActive(selected);
}
