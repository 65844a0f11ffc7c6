/*
 * Receives analytics events about the player's items, heroes, purchases, draws and activities. The
 * event methods have empty bodies, so calling them changes nothing and sends nothing. EMEvent
 * supplies record types that bundle an event's values, as MDEvent_ResourceChange shows by taking a
 * ResourceChange_Data.
 */
namespace ClientFramework;

// TODO: build with the analytics.
public partial class GlobalComponent
{
    public void MDEvent_RoleSkin(int reason, int id, int roleid) { }

    public void MDEvent_BaseArtifactUpgrade() { }

    public void MDEvent_SpArtifact(DRArtifactSp row, int reason) { }

    public void MDEvent_CollectionUpgrade(int id, int star) { }

    public void MDEvent_CollectionResolve(Dictionary<string, long> dic) { }

    public void MDEvent_ItemChange(string reason, ItemModel item, int changeVal) { }

    public void MDEvent_ResourceChange(EMEvent.ResourceChange_Data data) { }

    public void MDEvent_Mail(proto.mail.mail mail) { }

    public void MDEvent_PurchasesClick(GameDataRowBase row) { }

    public void MDEvent_PurchasesFailed(GameDataRowBase row, string order, string storeOrder, string why) { }

    public void MDEvent_PurchasesSucess(GameDataRowBase row, string order, string storeOrder) { }

    public void MDEvent_PurchasesSucessSupplement(string product, string storeOrder) { }

    public void AFMD_NewUserInappurchases(float price) { }

    public void MDEvent_RecruitBar(bool all, proto.shop.TavernData data) { }

    public void MDEvent_Gacha(proto.shop.ReqGacha request) { }

    public void MDEvent_DrawCard(proto.shop.ReqGacha request, proto.shop.RspGacha reply) { }

    public void MDEvent_RecruitTalentMarket(proto.shop.ReqGacha request, proto.shop.RspGacha reply) { }

    public void MDEvent_GachaTimeAward(int id, List<int> taken) { }

    public void MDEvent_CultivateAward(int id, List<int> taken) { }

    public void MDEvent_ActivityLuckyCardGacha(proto.activity.ActivityCardRoundReward reward) { }

    public void MDEvent_ActivityVote_start(int id, int role, int count) { }

    public void MDEvent_ActivityVote_Finish(int id, int role, string award) { }

    /// <summary>
    /// Separate from the stored field of the same name in MaiDianStorage: this one is 0 whatever
    /// that field holds.
    /// </summary>
    public int MaxBossPointID => 0;
}

public static class EMEvent
{
    /// <summary>
    /// Inside EMEvent the bare name RoleData means this record, so the server's message needs its
    /// full name here.
    /// </summary>
    public record RoleData(int Id, proto.role.RoleData Hero);

    public record RoleOperation_Data(string Reason, HeroCardModel Card);

    /// <summary>
    /// Record equality compares the list by reference: two records with the same cards in different
    /// lists are not equal.
    /// </summary>
    public record RoleFormation_Data(List<HeroCardModel> Cards);

    public record RoleDecompose_Data(List<RoleData> Roles);

    /// <summary>
    /// Data may be null, so a reader must be able to work from Reason and Id alone.
    /// </summary>
    public record Equipment_Data(string Reason, string Id, proto.equip.EquipData? Data);

    public record ResourceChange_Data(string Reason, string Name, long Change, long Remaining);
}
