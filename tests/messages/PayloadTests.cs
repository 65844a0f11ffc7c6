/*
 * Checks a few messages against fixed JSON text and fixed bytes, and enumeration values against
 * the names that WireName gives them. Nothing is read back here, so the tests pin only the written
 * form.
 */
using Google.Protobuf;
using proto.activity;
using proto.args;
using proto.consts;
using proto.equip;
using proto.role;
using proto.sdk;
using proto.shop;
using proto.user;

namespace Lanternmarch.Messages.Tests;

public class PayloadTests
{
    [Fact]
    public void JsonUsesTheSchemasSpellings()
    {
        var upgrade = new RoleActionReq
        {
            Action = RoleActionType.RoleActionUpgradeLv,
            Id = "a7",
            Extra = "5",
        };
        // Names follow the schema even where it is irregular, as in tableID and IsReceiveReward.
        // EquipActionInfo is numbered zero, so it is left out.
        Assert.Equal("""{ "action": "ROLE_ACTION_UPGRADE_LV", "id": "a7", "extra": "5" }""", upgrade.ToString());
        Assert.Equal("{ }", new EquipActionReq { Action = EquipActionType.EquipActionInfo }.ToString());
        Assert.Equal("""{ "lastTime": "42" }""", new UserEnergeInfo { LastTime = 42 }.ToString());
        Assert.Equal(
            """{ "tableID": 3, "IsReceiveReward": true }""",
            new GameCenterTaskInfo { TableID = 3, IsReceiveReward = true }.ToString()
        );
    }

    [Fact]
    public void WireBytesUseTheSchemasNumbers()
    {
        Assert.Equal("0A040102AC02", Hex(new ArgInt32List { Value = { 1, 2, 300 } }));
        Assert.Equal("08021003", Hex(new ReqAdvertisementTotal { Action = ActivityAction.Reward, Extra = 3 }));
        // Field numbers from 16 up need a two-byte tag: 80 01 is 128, or 16 * 8, and 88 01 is
        // field 17. AC 02 is 44 + 2 * 128 = 300.
        Assert.Equal("8001118801AC02", Hex(new GachaUnit { SelectDropSeq = 17, SelectDropGuaranteeTimes = 300 }));
    }

    [Fact]
    public void WireNamesDifferFromMemberNames()
    {
        Assert.Equal("EQUIP_ACTION_ONEKEY_MERGE", EquipActionType.EquipActionOnekeyMerge.WireName());
        Assert.Equal("ADRebornAddHp", consts.AdrebornAddHp.WireName());
        // A value without a declared name gives its number as text.
        Assert.Equal("9", ((ActivityAction)9).WireName());
    }

    private static string Hex(IMessage message) => Convert.ToHexString(message.ToByteArray());
}
