/*
 * Turns game actions into analytics events and user properties, sent through ChannelLogic. Most
 * methods check their input, look up a table row where they need one, pack the values into an
 * EMEvent data object and send it. Nearly all keep no state; the highest boss point is the
 * exception, stored in MaiDianStorageData so that only progress is reported. Draws are split by
 * pool between a running total and a draw event.
 */
using proto.activity;
using proto.building;
using proto.mail;
using proto.shop;

namespace ClientFramework;

// What is reported to the analytics service about the player's progress. Missing input reports nothing.
public partial class GlobalComponent
{
    private const int EpicPool = 10002;
    private const int ElitePool = 10003;
    private const int ChestEntrance = 1;

    /// <summary>The last challenge was abandoned.</summary>
    public bool ChallengeGiveUp { get; set; }

    public int MaxBossPointID => MaiDianStorageData.MaxBossPointID;

    public void MDEvent_ADShow(string adType) => ChannelLogic.SendEvent(EMEvent.adReward_show, "ad_name", adType);

    public void MDEvent_BuildingOperation(string reason, Building building) =>
        ChannelLogic.SendEvent(EMEvent.BuildingOperation, new EMEvent.BuildOperation_Data(reason, building));

    /// <summary>
    /// Only the two recruit pools have a running total. The count of this request is sent with
    /// user_add, so a request for 10 in pool 10002 adds 10 to total_RecruitTimes.
    /// </summary>
    public void MDEvent_Gacha(ReqGacha reqGacha)
    {
        if (reqGacha.ShopId is not (EpicPool or ElitePool))
            return;

        var total =
            reqGacha.ShopId == EpicPool
                ? EMUserProperties.total_RecruitTimes
                : EMUserProperties.total_RecruitLowerTimes;
        ChannelLogic.SetUserProperties(total, $"{reqGacha.Count}", ShuShuSetType.user_add);
    }

    /// <summary>
    /// Covers what MDEvent_Gacha leaves out: the two recruit pools are excluded, and any other pool
    /// must have a schedule row with entrance 1. A pool without a row fails the pattern and sends
    /// nothing.
    /// </summary>
    public void MDEvent_DrawCard(ReqGacha reqGacha, RspGacha? result)
    {
        if (
            reqGacha.ShopId is not (EpicPool or ElitePool)
            && Utils.Table.Load<DRGachaSchedule>(reqGacha.ShopId) is { EntranceType: ChestEntrance } pool
        )
            ChannelLogic.SendEvent(EMEvent.draw_card, new EMEvent.draw_CardData(pool, reqGacha, result));
    }

    /// <summary>
    /// Has no filter on the pool, unlike the two methods above, so the caller decides which draws
    /// belong to this event.
    /// </summary>
    public void MDEvent_RecruitTalentMarket(ReqGacha reqGacha, RspGacha? result) =>
        ChannelLogic.SendEvent(
            EMEvent.recruit_Talent_Market,
            new EMEvent.RecruitTalentMarket_Data($"{reqGacha.ShopId}", reqGacha, result)
        );

    public void MDEvent_RecruitBar(bool oneKey, TavernData result) =>
        ChannelLogic.SendEvent(EMEvent.recruit_Bar, new EMEvent.RecruitBar_Data(oneKey, result));

    public void MDEvent_TeamStar() => ReportTeamTotal(EMUserProperties.current_team_star, hero => hero.StarLevel);

    public void MDEvent_TeamLevel() => ReportTeamTotal(EMUserProperties.current_team_lv, hero => hero.Level);

    public void MDEvent_Mail(mail? mail)
    {
        if (mail is not null)
            ChannelLogic.SendEvent(EMEvent.get_email_reward, "subject", mail.Title);
    }

    /// <param name="linkStr">The link that was followed; empty when the mail was only opened.</param>
    public void MDEvent_Email_click(mail? mail, string linkStr = "")
    {
        if (mail is null)
            return;

        // The service call takes names and values in turn, so each name must be followed directly
        // by its value. The link event extends the same list with one more pair.
        string[] about = ["Mail_Id", mail.MailId, "Mail_Title", mail.Title];
        if (string.IsNullOrEmpty(linkStr))
            ChannelLogic.SendEvent(EMEvent.Mail_Read, about);
        else
            ChannelLogic.SendEvent(EMEvent.Mail_LinkClick, [.. about, "Mail_Link", linkStr]);
    }

    public void MDEvent_ItemChange(string reason, ItemModel item, int changeVal) =>
        ChannelLogic.SendEvent(EMEvent.item_change, new EMEvent.item_changeData(reason, item, changeVal));

    public void MDEvent_ResourceChange(EMEvent.ResourceChange_Data data) =>
        ChannelLogic.SendEvent(EMEvent.resource_change, data);

    public void MDEvent_MaxBossPointID(int id)
    {
        // Lets only a new highest id through. With 12 stored, 9 and 12 stop here and 13 goes on; 0
        // and negative ids never count.
        if (id < 1 || MaxBossPointID >= id)
            return;

        // Must change before the next call arrives, since MaxBossPointID reads this field and the
        // check above relies on it to stop repeats.
        MaiDianStorageData.MaxBossPointID = id;
        ChannelLogic.SetStaticSuperProperties(EMSuperProperties.current_boss_id, $"{id}");
        SaveMaidian();
        ChannelLogic.SetUserProperties(EMUserProperties.current_boss_id, $"{id}", ShuShuSetType.user_set);
        ChannelLogic.SendEvent(EMEvent.boss_id, "boss_id", $"{id}");
    }

    /// <summary>
    /// ChallengeGiveUp is read as it stands and is not reset here, so it has to be right before
    /// this call.
    /// </summary>
    public void MDEvent_ChallengeSettlement(DRLevel? row, bool victory, int scoreChange = 0)
    {
        if (row is not null)
            ChannelLogic.SendEvent(
                EMEvent.instance_closing,
                new EMEvent.ChallengeSettlement_Data(row, victory, scoreChange, ChallengeGiveUp)
            );
    }

    public void MDEvent_CollectionUpgrade(int id, int star)
    {
        if (id > 0)
            ChannelLogic.SendEvent(EMEvent.CollectionUpgrade, new EMEvent.CollectionUpgrade_data(id, star));
    }

    /// <summary>
    /// Null and an empty map both fail the pattern, so a resolve that yielded nothing is not
    /// reported.
    /// </summary>
    public void MDEvent_CollectionResolve(Dictionary<string, long>? dic)
    {
        if (dic is { Count: > 0 })
            ChannelLogic.SendEvent(EMEvent.CollectionResolve, new EMEvent.CollectionResolve_data(dic));
    }

    // The service has always been given the level in the place of the key.
    public void MDEvent_BaseArtifactUpgrade() =>
        ChannelLogic.SendEvent(EMEvent.BaseArtifactUpgrade, $"{ArtifactInfo.Level}", "");

    /// <summary>
    /// The level is looked up by the row's Group, while the event carries the row's own Id. A group
    /// without an entry in SpData sends nothing.
    /// </summary>
    public void MDEvent_SpArtifact(DRArtifactSp? row, int reason)
    {
        if (row is not null && ArtifactInfo.SpData.TryGetValue(row.Group, out var level))
            ChannelLogic.SendEvent(EMEvent.SpArtifact_Operate, new EMEvent.SpArtifact_data(reason, row.Id, level));
    }

    public void MDEvent_RechargeAward(DRRechargeAward? row)
    {
        if (row is not null)
            ChannelLogic.SendEvent(EMEvent.RechargeAward, new EMEvent.RechargeAward_data(row.Id, row.Type));
    }

    /// <summary>
    /// The id is that of a DRRoleCultivate row, which supplies the group and role for the event; an
    /// unknown id sends nothing.
    /// </summary>
    public void MDEvent_CultivateAward(int id, List<int> rewardList)
    {
        if (Utils.Table.Load<DRRoleCultivate>(id) is { } row)
            ChannelLogic.SendEvent(
                EMEvent.CultivateAward,
                new EMEvent.CultivateAward_data(rewardList, row.Group, row.Roleid)
            );
    }

    /// <summary>
    /// As with the cultivate award, the group comes from the table row, and an id without a row
    /// sends nothing.
    /// </summary>
    public void MDEvent_GachaTimeAward(int id, List<int> rewardList)
    {
        if (Utils.Table.Load<DRGachaTimesReward>(id) is { } row)
            ChannelLogic.SendEvent(EMEvent.GachaTimeAward, new EMEvent.GachaTimeAward_data(rewardList, row.Group));
    }

    public void MDEvent_RoleSkin(int reason, int id, int roleid) =>
        ChannelLogic.SendEvent(EMEvent.Role_Skin, new EMEvent.RoleSkin_data(reason, id, roleid));

    // The service has no events for the card and vote activities.
    public void MDEvent_ActivityLuckyCardGacha(ActivityCardRoundReward reward) { }

    public void MDEvent_ActivityVote_start(EMEvent.ActivityVote_start_Data data) { }

    public void MDEvent_ActivityVote_Finish(EMEvent.ActivityVote_finish_Data data) { }

    /// <summary>
    /// Adds the chosen value over the heroes of the normal team and sends it with user_set, so the
    /// new sum replaces the old: stars of 5, 4 and 3 send 12. Heroes outside that team do not
    /// count.
    /// </summary>
    private void ReportTeamTotal(string property, Func<HeroCardModel, int> value) =>
        ChannelLogic.SetUserProperties(
            property,
            $"{GetHeroTeam(Const.TableDefine.Level.TeamType.Normal).Sum(value)}",
            ShuShuSetType.user_set
        );
}
