/*
 * Turns the text of a hero notice into changes to the cards, the team and the attributes, then
 * into pop-ups and analytics. ReceviedHeroNotice parses the text and hands it to ApplyHeroNotice,
 * which reads the shown numbers, has UpdateHeroData change the state, and passes the differences
 * to DoReason. The private lists are fields reused from notice to notice, so one notice has to be
 * finished before the next begins.
 */
using proto.role;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace ClientFramework;

// The hero notice, and the pop-ups and analytics that follow from it.
public partial class GlobalComponent
{
    private const int AutoResolveMaxStar = 3;

    /// <summary>
    /// Filled from the notice's Update entries alone. This same instance goes to OnHeroChangeEvent
    /// and is emptied at the next notice, so a handler that needs the ids later must copy them.
    /// </summary>
    private readonly List<string> changeHeroList = [];
    private readonly List<UIQueueComponent.QueueArgs> UINewHeroQueue = [];
    private readonly List<EMEvent.RoleData> tempRoleDecomposeDatas = [];

    /// <summary>Raised with the ids of heroes whose record or attributes changed.</summary>
    public event Action<List<string>>? OnHeroChangeEvent;

    /// <summary>Recruitment switches this off for one notice, since it presents new heroes itself.</summary>
    public bool AutoTipNewHero { get; set; } = true;

    /// <summary>New heroes that wait to be dismissed automatically.</summary>
    public List<string> TempResolveIdList { get; set; } = [];

    private bool ResolvesAutomatically =>
        IsOpenAutoResolve && GetPrivilegeId(Const.TableDefine.PrivilegeType.AutoResolve, 0) > 0;

    /// <summary>
    /// An exception from parsing or applying is logged here and skips the steps after it, while
    /// changes already made to the cards stay. Content that yields no json applies nothing but
    /// still raises the event, with an empty list.
    /// </summary>
    public void ReceviedHeroNotice(string content)
    {
        changeHeroList.Clear();
        tempRoleDecomposeDatas.Clear();
        try
        {
            if (NoticeContent(content) is { } json)
                ApplyHeroNotice(RoleNotification.Parser.ParseJson(json));
            // Follows the applying, because UpdateHeroData collects the dismissed heroes that go
            // out together in this one event.
            MDEvent_RoleDecompose();
            OnHeroChangeEvent?.Invoke(changeHeroList);
            RpcHeroRecardInfo().Forget();
        }
        catch (Exception exception)
        {
            Log.Error(" ReceviedHeroNotice " + exception.Message);
        }
    }

    /// <summary>Applies a notice and returns the change of power.</summary>
    public int UpdateHeroData(RoleNotification notice, bool showAttr, out string changeHeroId)
    {
        int PowerOf(string id) => GetHeroCard(id)?.RoleData.Power ?? 0;

        // The last attribute entry wins, then the last hero to join the team, then the last one
        // updated. ShownAttributes takes the last attribute entry too, so the pop-up's id and its
        // numbers belong to the same hero.
        changeHeroId =
            notice.Attr.Keys.LastOrDefault()
            ?? notice.TeamAdd.LastOrDefault()
            ?? notice.Update.LastOrDefault()?.Id
            ?? "";
        UINewHeroQueue.Clear();
        var powerChange = 0;
        foreach (var hero in notice.Update)
        {
            // Must precede UpdateHoroCard, which overwrites the held power: 1200 held and 1350
            // sent adds 150. Without the check for a card, a hero not held would count with the
            // whole power as a gain.
            if (showAttr && GetHeroCard(hero.Id) != null)
                powerChange += hero.Power - PowerOf(hero.Id);
            UpdateHoroCard(hero);
            changeHeroList.Add(hero.Id);
            // Comes after the card has its new record, so that the battle makes the figure from
            // the updated card.
            if (notice.Reason == "ROLE_ACTION_SKIN_SELECT")
                UpdateHeroSkin(hero.Id);
        }
        foreach (var id in notice.Delete)
        {
            // Recorded while the card can still be found, since RemoveHeroCard takes it out of the
            // lookup.
            if (notice.Reason == "ROLE_ACTION_RESOLVE" && GetHeroCard(id) is { } dismissed)
                tempRoleDecomposeDatas.Add(new EMEvent.RoleData(dismissed.roleTable.Id, dismissed.RoleData));
            RemoveHeroCard(id);
        }
        foreach (var hero in notice.Add)
        {
            // Position -1 keeps the card out of the team and counts the role as obtained, which
            // may fill UINewHeroQueue. The attribute and TeamAdd loops below reach only heroes who
            // are held, so new cards have to exist by then.
            AddNewHeroCard(hero, -1);
            MDEvent_RoleGet(hero.RoleId);
        }
        // Leavers go before joiners because AddTeamCard takes the first empty slot and refuses
        // when there is none. Their power is subtracted only for the one-key team: swapping a hero
        // of 900 for one of 1100 there gives -900 + 1100 = 200.
        foreach (var id in notice.TeamDel)
        {
            if (notice.Reason == "ROLE_ACTION_ONEKEY_TEAM_BATTLE")
                powerChange -= PowerOf(id);
            RemoveTeamCard(id);
        }

        // Before the team grows: the battle reads a hero's attributes when it makes the figure.
        foreach (var (id, attributes) in notice.Attr)
            UpdateRoleAttrs(id, attributes);
        foreach (var id in notice.TeamAdd)
        {
            powerChange += PowerOf(id);
            AddTeamCard(id);
        }

        if (UINewHeroQueue.Count > 0)
            ClientEntry.UIQueue.AddGroup(UINewHeroQueue, true);
        // Has to stay below the Add loop, where AddRoleStatistic reads the switch.
        AutoTipNewHero = true;
        return powerChange;
    }

    /// <summary>Queues the pop-ups and sends the analytics that a notice's reason asks for.</summary>
    public void DoReason(
        RoleNotification notice,
        string changeHeroId,
        int powerChange,
        Dictionary<int, float> attributeDiff
    )
    {
        var reason = notice.Reason;
        var grew = reason is "ROLE_ACTION_UPGRADE_LV" or "ROLE_ACTION_UPGRADE_STAR";
        if (
            grew
            || reason
                is "ROLE_ACTION_AWAKE"
                    or "ROLE_ACTION_PROFICIENCY_REWARD"
                    or "ROLE_ACTION_WEAR_EQUIP"
                    or "ROLE_ACTION_TAKEOFF_EQUIP"
        )
            MDEvent_RoleOperation(reason, changeHeroId);
        if (grew)
            Utils.UI.FindUI<UIHeroInfo>()?.PlayUpEffect();

        if (reason == "ROLE_ACTION_UPGRADE_STAR")
            QueuePopUp(Const.Path.PrefabUI.UIRisingStarEffect, changeHeroId);
        else if (reason == "ROLE_ACTION_FUSE")
            QueuePopUp(Const.Path.PrefabUI.UIEquipFusionEffect, changeHeroId);
        // A loss or an unchanged total queues nothing, even when single attributes rose.
        if (powerChange > 0)
            QueuePopUp(Const.Path.PrefabUI.UIAttributeChange, (changeHeroId, powerChange, attributeDiff));
    }

    public void MDEvent_RoleGet(int roleId)
    {
        if (Utils.Table.Load<DRRole>(roleId) is { } role)
            ChannelLogic.SendEvent(EMEvent.role_get, "name", role.Model, "quality", role.Quality.ToString());
    }

    public void MDEvent_RoleOperation(string reason, string heroId)
    {
        if (GetHeroCard(heroId) is { } card)
            ChannelLogic.SendEvent(EMEvent.role_operation, new EMEvent.RoleOperation_Data(reason, card));
    }

    public void MDEvent_RoleFormation(List<HeroCardModel>? _datas)
    {
        if (_datas is { Count: > 0 })
            ChannelLogic.SendEvent(EMEvent.role_formation, new EMEvent.RoleFormation_Data(_datas));
    }

    public void MDEvent_RoleDecompose()
    {
        if (tempRoleDecomposeDatas.Count > 0)
            ChannelLogic.SendEvent(EMEvent.role_decompose, new EMEvent.RoleDecompose_Data(tempRoleDecomposeDatas));
        tempRoleDecomposeDatas.Clear();
    }

    private static void QueuePopUp(string path, object parameter) =>
        ClientEntry.UIQueue.AddQueue(new UIQueueComponent.QueueArgs { Path = path, Args = parameter });

    private void ApplyHeroNotice(RoleNotification notice)
    {
        // Read first, while the cards still hold the old values. The gains shown are those of the numbers on the hero's
        // pages, rates and all, not of the hero's own module alone, which leaves the rates out.
        var before = ShownAttributes(notice);
        var powerChange = UpdateHeroData(notice, IsShowAttributeChange(notice.Reason), out var heroId);
        DoReason(notice, heroId, powerChange, ShownChange(before));
        ReportHeroChange();

        // Needs the cards that UpdateHeroData has just made. An InitialStar of 3 is listed and 4
        // is not; a hero without a card yields null, which fails the comparison and is left out.
        if (ResolvesAutomatically)
            TempResolveIdList.AddRange(
                notice
                    .Add.Select(hero => hero.Id)
                    .Where(id => GetHeroCard(id)?.roleTable.InitialStar <= AutoResolveMaxStar)
            );
        if (notice.Reason is "ROLE_ACTION_BATTLE" or "ROLE_ACTION_ONEKEY_TEAM_BATTLE")
        {
            // Read after the update, so this is the new team. An empty one sends no formation
            // event but still sets the count to 0.
            var team = GetHeroTeam(TeamType.Normal);
            MDEvent_RoleFormation(team);
            ChannelLogic.SetUserProperties(
                EMUserProperties.current_team_num,
                team.Count.ToString(),
                ShuShuSetType.user_set
            );
        }
    }
}
