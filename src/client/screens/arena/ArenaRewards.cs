using Parameter = Lanternmarch.Client.Utils.UIParameter;

namespace Lanternmarch.Client;

public sealed class DataUIPVPRewardView : IUIDisplayData;

public sealed class ControllerUIPVPRewardView : UIController<DataUIPVPRewardView>;

/// <summary>The arena's rewards by place, for the season and for each day, with the player's own place on top.</summary>
public sealed class UIPVPRewardView : UIDisplay<DataUIPVPRewardView>
{
    private const int ArenaType = 4;
    private const int DailyType = 0;
    private const int SeasonType = 1;

    public OSAListAdapter list = null!;
    public GameObject SeasonRoot = null!;
    public GameObject DailyRoot = null!;
    public UIPVPRewardRankItem selfItem = null!;
    public PageType curPage;

    public enum PageType
    {
        Season = 0,
        Daily = 1,
    }

    public List<DRLevelReward> Season_Rewards { get; } = [];
    public List<DRLevelReward> Daily_Rewards { get; } = [];

    public override void OnClickBackGround() => CloseSelf();

    public void UpdateList()
    {
        List<DRLevelReward> rows;
        if (curPage == PageType.Season)
            rows = Season_Rewards;
        else if (curPage == PageType.Daily)
            rows = Daily_Rewards;
        else
            return;
        SeasonRoot.SetActive(curPage == PageType.Season);
        DailyRoot.SetActive(curPage == PageType.Daily);
        selfItem.UpdateSelfRankData(rows);
        list.SetItems(rows.Select((row, index) => new UIPVPRewardRankModel(row, index)));
    }

    public void OnClickPageToggle(int page)
    {
        curPage = (PageType)page;
        UpdateList();
    }

    protected override void OnInitDisplay()
    {
        curPage = PageType.Season;
        foreach (var row in Utils.Table.Rows<DRLevelReward>().Where(row => row.LevelType == ArenaType))
        {
            if (row.RewardType == SeasonType)
                Season_Rewards.Add(row);
            else if (row.RewardType == DailyType)
                Daily_Rewards.Add(row);
        }
        list.WhenInitialized(UpdateList);
    }

    protected override void OnRefreshView(object? customParam) { }
}

public sealed class UIPVPRewardRankModel(DRLevelReward row, int index) : OSABaseModel
{
    public readonly DRLevelReward table = row;
    public readonly int Index = index;
}

public sealed class PeakPVPRewardModel(DRLevelReward row, int index) : OSABaseModel
{
    public readonly DRLevelReward table = row;
    public readonly int Index = index;
}

/// <summary>A row of a ladder's rewards: a medal for the first three places, otherwise the row's own words.</summary>
public abstract class RankRewardItem : OSABaseItem
{
    public GameObject[] rankIcon = [];
    public Text rankLabel = null!;
    public Text NullLabel = null!;
    public List<ItemCommonPrefab> Items = [];

    public void ClearRank()
    {
        Array.ForEach(rankIcon, medal => medal.SetActive(false));
        rankLabel.SetTextEx("");
    }

    public void Show(DRLevelReward row)
    {
        ClearRank();
        if (row.RankRange is [var place] && place <= rankIcon.Length)
            rankIcon[place - 1].SetActive(true);
        else if (row.Desc.Length > 0)
            rankLabel.SetText(row.Desc);
        NullLabel.SetActive(false);
        UpdateReward(row.Reward);
    }

    public void UpdateReward(Dictionary<int, int> rewards)
    {
        Items.ForEach(slot => slot.GameObject.SetActive(false));
        foreach (var (index, (item, count)) in rewards.Index())
        {
            if (index >= Items.Count)
            {
                Utils.Debugger.LogError("奖励不匹配");
                return;
            }
            Items[index].RefreshData(item, count);
        }
    }

    public void UpdateSelfRankData(List<DRLevelReward> rows)
    {
        ClearRank();
        var place = OwnPlace;
        if (place < 1)
        {
            rankLabel.SetText("Arena_Unranked");
            Items.ForEach(slot => slot.GameObject.SetActive(false));
            NullLabel.SetActive(true);
            NullLabel.SetText("Arena_NoPlaceYet");
            return;
        }
        NullLabel.SetActive(false);
        if (place <= rankIcon.Length)
            rankIcon[place - 1].SetActive(true);
        else
            rankLabel.SetTextEx($"{place}");
        var matching = rows.FirstOrDefault(row =>
            row.RankRange.Count > 0 && place >= row.RankRange[0] && place <= row.RankRange[^1]
        );
        if (matching is not null)
            UpdateReward(matching.Reward);
        else
            Items.ForEach(slot => slot.GameObject.SetActive(false));
    }

    /// <summary>From 1; 0 or below for a player without a place.</summary>
    protected abstract int OwnPlace { get; }
}

public sealed class UIPVPRewardRankItem : RankRewardItem
{
    protected override int OwnPlace => ClientEntry.Global.ArenaRankings?.Rank ?? 0;

    public override void UpdateViews(OSABaseModel model) => Show(((UIPVPRewardRankModel)model).table);
}

public sealed class PeakPVPRewardItem : RankRewardItem
{
    protected override int OwnPlace => ClientEntry.Global.SelfPeakIndex + 1;

    public override void UpdateViews(OSABaseModel model) => Show(((PeakPVPRewardModel)model).table);
}

/// <summary>The peak arena's daily rewards by place.</summary>
public sealed class PeakPVPRewardPanel : GameComponent
{
    private const int PeakType = 9;

    public OSAListAdapter list = null!;
    public PeakPVPRewardItem selfItem = null!;

    public List<DRLevelReward> Daily_Rewards { get; } = [];

    public override void Show()
    {
        base.Show();
        Daily_Rewards.Clear();
        Daily_Rewards.AddRange(Utils.Table.Rows<DRLevelReward>().Where(row => row.LevelType == PeakType));
        list.WhenInitialized(UpdateList);
    }

    public void UpdateList()
    {
        selfItem.UpdateSelfRankData(Daily_Rewards);
        list.SetItems(Daily_Rewards.Select((row, index) => new PeakPVPRewardModel(row, index)));
    }

    public void OnClickClose() => Hide();
}

public sealed class DataUIRivalPlayerInfo : IUIDisplayData
{
    public proto.level.ArenaQueryInfoRes? QueryData;
}

public sealed class ControllerUIRivalPlayerInfo : UIController<DataUIRivalPlayerInfo, Parameter.UIRivalPlayerInfo>
{
    protected override void OnInitDisplayData(Parameter.UIRivalPlayerInfo parameter)
    {
        DisplayData.QueryData = parameter.QueryData;
        DisplayDataChange();
    }
}

/// <summary>Another player's head, name, level and power, and up to ten of their heroes.</summary>
public sealed class UIRivalPlayerInfo : UIDisplay<DataUIRivalPlayerInfo>
{
    public UIRivalPlayerIcon playerInfo = null!;
    public UIRivalHeroIconItem[] HeroSlots = [];

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.挑战_竞技场_玩家信息);
        if (DisplayData.QueryData is not { } query)
            return;
        playerInfo.SetData(query);
        foreach (var (index, slot) in HeroSlots.Index())
            slot.SetData(query.Roles.ElementAtOrDefault(index));
    }

    protected override void OnRefreshView(object? customParam) { }
}

public sealed class UIRivalPlayerIcon : Behaviour
{
    public Image icon = null!;
    public Text? vipLvLabel;
    public Text lvLabel = null!;
    public Text nameLabel = null!;
    public Text powerLabel = null!;

    public void SetData(proto.level.ArenaQueryInfoRes? QueryData)
    {
        if (QueryData is null)
            return;
        nameLabel.SetTextEx(Text.Verbatim(QueryData.Name), shapeArabic: false);
        lvLabel.SetTextEx($"{QueryData.Level}");
        powerLabel.SetTextEx($"{QueryData.Power}");
        ArenaHeads.Show(icon, Utils.Table.Load<DRHeadIcon>(QueryData.Icon, errorLog: false));
    }
}

public sealed class UIRivalHeroIconItem : Behaviour
{
    public GameObject InTeamRoot = null!;
    public Image Frame = null!;
    public Image Camp = null!;
    public Image Icon = null!;
    public HeroStar star = null!;
    public Text lvLabel = null!;

    public void SetData(proto.level.ArenaRole? _roleData)
    {
        if (_roleData is null)
        {
            InTeamRoot.SetActive(false);
            return;
        }
        InTeamRoot.SetActive(true);
        lvLabel.SetTextEx($"Lv.{_roleData.Level}");
        star.ShowStars(_roleData.Star);
        if (Utils.Table.Load<DRRole>(_roleData.RoleId, errorLog: false) is not { } role)
            return;
        Camp.Sprite = Utils.ResourceCache.GetCamp(role.Camp) ?? Camp.Sprite;
        Frame.Sprite = ClientEntry.MaterialCache.HeroHeadQualityFrame.ElementAtOrDefault(role.Quality) ?? Frame.Sprite;
        Utils.Game.SetRoleIcon(Icon, role.Id, _roleData.Skin);
    }
}
