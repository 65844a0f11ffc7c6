using static Lanternmarch.Client.Const.TableDefine;
using AudioId = Lanternmarch.Client.Const.TableDefine.Audio.AudioIDType;

namespace Lanternmarch.Client;

public sealed class DataUIAward : IUIDisplayData
{
    /// <summary>Rewards that the view has not taken yet. Several can arrive before it first draws.</summary>
    public Queue<Utils.UIParameter.UIAward> Arrived = [];
}

public sealed class ControllerUIAward : UIController<DataUIAward, Utils.UIParameter.UIAward?>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIAward? reward)
    {
        DisplayData.Arrived.Enqueue(reward ?? new());
        DisplayDataChange();
    }
}

/// <summary>The reward pop-up. Rewards that arrive while it is open are shown as further pages.</summary>
public sealed class UIAward : UIDisplay<DataUIAward>
{
    private const float PopSeconds = 0.1f;
    private const int SteadyRows = 2;
    private const float KeptOutLineHeight = 32f;

    private static readonly Wait BetweenIcons = Wait.Seconds(PopSeconds);

    public ItemCommonPrefab prefab = null!;
    public Transform root = null!;

    /// <summary>
    /// Grows with the rows of icons, up to <see cref="MostRows"/>; beyond that they scroll. Its bottom stays where that
    /// of a window of <see cref="SteadyRows"/> rows lies in its template's place, so that Collect stands in one place
    /// however many rows a page has: a player who taps it again for the next page finds it under the finger.
    /// </summary>
    public RectTransform Window = null!;
    public int MostRows = 4;

    /// <summary>Says what a store's cap kept out of the page's rewards, under them; the shelf stands higher for it.</summary>
    public Text KeptOut = null!;
    public RectTransform Shelf = null!;

    private readonly Queue<(List<DropInfo> Rewards, string KeptOut)> waitDatas = [];
    private readonly List<Action> _callbacks = [];
    private List<DropInfo> infolist = [];
    private bool isShow;
    private bool _isMedal;
    private float _oneRowHeight;
    private Vector2 _oneRowPlace;
    private float _shelfBottom;

    public override void OnClickBackGround() => CloseSelf();

    public override void CloseSelf()
    {
        if (waitDatas.Count > 0)
        {
            PopData();
            return;
        }

        // Closed first, so that a callback can open the next reward.
        var whenClosed = GlobalComponent.AwardCloseEvent;
        GlobalComponent.AwardCloseEvent = null;
        base.CloseSelf();
        Utils.UI.OpenUIAwardAnimation(
            [
                .. infolist
                    .Where(IsPlainItem)
                    .Select(item => new ResFlyAnimData(Utils.Table.Load<DRItem>(item.type)!, item.count)),
            ],
            _isMedal
        );
        _callbacks.ForEach(Log.Guard);
        whenClosed?.Invoke();
    }

    public void PopData()
    {
        if (!waitDatas.TryDequeue(out var page))
            return;

        var lines = page.KeptOut == "" ? 0 : page.KeptOut.Count(letter => letter == '\n') + 1;
        KeptOut.SetActive(lines > 0);
        KeptOut.SetTextEx(page.KeptOut);
        KeptOut.RectTransform.Size = KeptOut.RectTransform.Size with { Y = lines * KeptOutLineHeight + 8 };
        var line = lines > 0 ? lines * KeptOutLineHeight + 8 : 0;
        Shelf.OffsetMin = Shelf.OffsetMin with { Y = _shelfBottom + line };
        infolist =
        [
            .. page.Rewards.SelectMany(reward =>
                IsPlainItem(reward) ? [reward] : Enumerable.Repeat(reward with { count = 1 }, Math.Max(1, reward.count))
            ),
        ];
        FitWindow(line);
        StopAllRoutines();
        StartRoutine(BuildPrefab());
    }

    public ItemCommonPrefab GetPrefab()
    {
        var icon = Utils.UI.InstantiateUI(prefab, root);
        icon.Transform.LocalScale = Vector3.Zero;
        return icon;
    }

    protected override void OnInitDisplay()
    {
        _oneRowHeight = Window.Size.Y;
        _oneRowPlace = Window.AnchoredPosition;
        _shelfBottom = Shelf.OffsetMin.Y;
        ChannelLogic.SendPageEvent(ShuShuPage.获得奖励弹窗页面);
        ClientEntry.Global.openAwardUIing = false;
    }

    protected override void OnRefreshView(object? customParam)
    {
        while (DisplayData.Arrived.TryDequeue(out var reward))
        {
            _isMedal = reward.IsMedal;
            if (reward.itemlist.Count > 0)
                waitDatas.Enqueue((reward.itemlist, reward.keptOut));
            if (reward.callBackEvent is { } callback)
                _callbacks.Add(callback);
        }
        ClientEntry.Global.openAwardUIing = false;
        if (!isShow)
            PopData();
        isShow = true;
    }

    protected override void OnDestoryDisplay() => ClientEntry.Global.openAwardUIing = false;

    /// <summary>Gems ring, the everyday currencies clink, and everything else has the reward's chime.</summary>
    public static AudioId SoundOf(int itemId) =>
        itemId switch
        {
            Const.DiamondID => AudioId.GetDiamond,
            Const.SilverCoinID or Const.GoldCoinID or Const.FoodID or Const.WoodID => AudioId.GetRes,
            _ => AudioId.RewardGetItem,
        };

    private static bool IsPlainItem(DropInfo reward) => Utils.Game.GetItemType(reward.type) == TableType.Item;

    /// <param name="below">Height under the icons for the words of what was kept out.</param>
    private void FitWindow(float below)
    {
        var grid = root.RequireComponent<GridLayoutGroup>();
        var rows = Math.Clamp((infolist.Count + grid.Columns - 1) / grid.Columns, 1, MostRows);
        var row = grid.CellSize.Y + grid.Spacing.Y;
        var (height, steady) = (_oneRowHeight + (rows - 1) * row + below, _oneRowHeight + (SteadyRows - 1) * row);
        Window.Size = Window.Size with { Y = height };
        Window.AnchoredPosition = _oneRowPlace with { Y = _oneRowPlace.Y + (height - steady) * Window.Pivot.Y };
    }

    private System.Collections.IEnumerator BuildPrefab()
    {
        // All take their places at once, so that the rows do not shift as the icons appear.
        root.DestroyChildren();
        var icons = infolist.ConvertAll(_ => GetPrefab());
        foreach (var (icon, reward) in icons.Zip(infolist))
        {
            icon.Name = $"{reward.type}";
            icon.RefreshData(reward.type, reward.count);
            icon.DisableTouch(true);
            icon.Transform.TweenScale(Vector3.One, PopSeconds);
            Utils.Sound.PlaySound(SoundOf(reward.type));
            yield return BetweenIcons;
        }
    }
}
