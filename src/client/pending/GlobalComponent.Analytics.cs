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
}

public static class EMEvent
{
    public record RoleData(int Id, proto.role.RoleData Hero);

    public record RoleOperation_Data(string Reason, HeroCardModel Card);

    public record RoleFormation_Data(List<HeroCardModel> Cards);

    public record RoleDecompose_Data(List<RoleData> Roles);

    public record Equipment_Data(string Reason, string Id, proto.equip.EquipData? Data);

    public record ResourceChange_Data(string Reason, string Name, long Change, long Remaining);
}
