/*
 * Opens a window on another player from a query answer that the caller has already received. The
 * controller copies the answer from the parameter into the display data, and the view reads it
 * once in OnInitDisplay, filling the player's header and then the hero slots by position. Nothing
 * is requested here, and a missing answer leaves the window's fields as they are.
 */
using Parameter = Lanternmarch.Client.Utils.UIParameter;

namespace Lanternmarch.Client;

public sealed class DataUIRivalPlayerInfo : IUIDisplayData
{
    public proto.level.ArenaQueryInfoRes? QueryData;
}

public sealed class ControllerUIRivalPlayerInfo : UIController<DataUIRivalPlayerInfo, Parameter.UIRivalPlayerInfo>
{
    protected override void OnInitDisplayData(Parameter.UIRivalPlayerInfo parameter)
    {
        // Stored before DisplayDataChange, so whoever reacts to the change finds the answer in
        // place.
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
        // Runs over the slots: with ten slots and six heroes, the last four get null and hide
        // themselves, while heroes beyond the slots are not shown.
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
        // Without an answer the labels and the portrait stay untouched.
        if (QueryData is null)
            return;
        nameLabel.SetTextEx(Text.Verbatim(Utils.Text.PlayerName(QueryData.Name)), shapeArabic: false);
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
        // Turned on again explicitly, because an earlier call without a hero may have hidden the
        // slot.
        InTeamRoot.SetActive(true);
        lvLabel.SetText("Tips_PlayerLv", _roleData.Level);
        star.ShowStars(_roleData.Star);
        // Level and stars come from the answer and are already set by now. The camp, frame and
        // portrait need the role's table row, so an unknown role id leaves those three unchanged.
        if (Utils.Table.Load<DRRole>(_roleData.RoleId, errorLog: false) is not { } role)
            return;
        // If no camp picture is found, the present sprite is put back instead of null, which would
        // blank the image.
        Camp.Sprite = Utils.ResourceCache.GetCamp(role.Camp) ?? Camp.Sprite;
        // The quality is used as a position in the list of frames; one outside the list yields
        // null and keeps the present frame.
        Frame.Sprite = ClientEntry.MaterialCache.HeroHeadQualityFrame.ElementAtOrDefault(role.Quality) ?? Frame.Sprite;
        Utils.Game.SetRoleIcon(Icon, role.Id, _roleData.Skin);
    }
}
