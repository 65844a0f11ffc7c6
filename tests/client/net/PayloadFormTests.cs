/*
 * Checks the two forms of a call's payload, chosen by the json flag, which sender and reader must
 * set alike. One test covers the round trip and the exact text, the other what unreadable replies
 * give.
 */
using ClientFramework;
using Google.Protobuf;
using proto.level;
using proto.role;

namespace Lanternmarch.Client.Tests.Net;

/// <summary>A call's payload as JSON text or as base64 of the wire bytes, and a reply read back from either.</summary>
public class PayloadFormTests
{
    [Fact]
    public void Both_forms_of_a_request_read_back_to_the_same_message()
    {
        var request = new RoleActionReq
        {
            Action = RoleActionType.RoleActionUpgradeLv,
            Id = "a7",
            Extra = "5",
        };

        var json = GlobalComponent.SerializeRpcData(request, json: true);
        var binary = GlobalComponent.SerializeRpcData(request, json: false);

        Assert.Equal(request.ToString(), json);
        // A round trip alone would still pass if both directions changed together; the fixed text
        // catches a change of the wire form.
        Assert.Equal("CAESAmE3GgE1", binary);
        Assert.Equal(request, GlobalComponent.DeserializeRpcData(RoleActionReq.Parser, json, json: true));
        Assert.Equal(request, GlobalComponent.DeserializeRpcData(RoleActionReq.Parser, binary, json: false));
    }

    [Fact]
    public void An_empty_binary_reply_is_no_message_and_a_damaged_one_is_an_error()
    {
        // Empty input is treated differently by form: null in binary, an exception as JSON.
        Assert.Null(GlobalComponent.DeserializeRpcData(LevelSeedData.Parser, "", json: false));
        Assert.Throws<FormatException>(() =>
            GlobalComponent.DeserializeRpcData(LevelSeedData.Parser, "@@", json: false)
        );
        // A length past the end of the bytes.
        Assert.Throws<InvalidProtocolBufferException>(() =>
            GlobalComponent.DeserializeRpcData(
                LevelSeedData.Parser,
                Convert.ToBase64String([0x0A, 0x05, 0x61]),
                json: false
            )
        );
        // ThrowsAny also accepts types derived from IOException, as protobuf's JSON and wire
        // format exceptions are.
        Assert.ThrowsAny<IOException>(() => GlobalComponent.DeserializeRpcData(LevelSeedData.Parser, "", json: true));
    }
}
