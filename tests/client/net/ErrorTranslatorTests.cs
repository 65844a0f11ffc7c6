/*
 * Pins how server error codes and error texts turn into tip names, for the usual translator and
 * for the gift code one. It also goes through the whole err enum, so a newly added code without a
 * tip fails here.
 */
using ClientFramework;
using proto.errors;

namespace Lanternmarch.Client.Tests.Net;

public class ErrorTranslatorTests
{
    /// <summary>
    /// Code 15 is the one case here where gift codes differ from the usual tip. Code 999 has no tip
    /// and falls back to its number as text.
    /// </summary>
    [Theory]
    [InlineData(15, "Tips_OutDate", "Tips_CodeFail_Expired")]
    [InlineData(3, "Tips_GoldNotEnough", "Tips_GoldNotEnough")]
    [InlineData(22, "Tips_ActivityEnded", "Tips_ActivityEnded")]
    [InlineData(25, "Tips_NameTaken", "Tips_NameTaken")]
    [InlineData(42, "Tips_HeroBagFull", "Tips_HeroBagFull")]
    [InlineData(27, "Tips_ServerBusy", "Tips_ServerBusy")]
    [InlineData(999, "ErrorCode 999", "ErrorCode 999")]
    public void A_code_gives_its_tip(int code, string usual, string forGiftCodes)
    {
        Assert.Equal(usual, new ProcessErrCode().GetErrString(code));
        Assert.Equal(forGiftCodes, new RedeemErrCode().GetErrString(code));
    }

    [Fact]
    public void Every_refusal_the_server_can_send_has_a_tip()
    {
        // The invitation codes' four have a table of their own, on the screen that sends them.
        err[] ownTable = [err.InvalidRecruitCode, err.NotBindRecruitCode, err.AlreadyRecruitCode, err.NotBindSelfCode];
        // A code without a tip is recognised by the fallback text, which starts with "ErrorCode".
        var bare = Enum.GetValues<err>()
            .Except(ownTable)
            .Where(code =>
                new ProcessErrCode().GetErrString((int)code).StartsWith("ErrorCode", StringComparison.Ordinal)
            );
        Assert.Empty(bare);
        Assert.All(ownTable, code => Assert.StartsWith("InviteCode_", new InvitationCode().GetErrString((int)code)));
    }

    /// <summary>
    /// "OutDate, BadInput" shows that the order within the text does not decide: the usual
    /// translator passes over OutDate's tip. A text with no known name comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("ActivityNotOpen", "Tips_NotOpen", "Tips_NotOpen")]
    [InlineData("OutDate, BadInput", "Tips_ParametersInvalid", "Tips_CodeFail_Expired")]
    [InlineData("no name here", "no name here", "no name here")]
    public void A_text_gives_the_tip_of_the_first_listed_name_in_it(string text, string usual, string forGiftCodes)
    {
        Assert.Equal(usual, new ProcessErrCode().GetMsgErrString(text));
        Assert.Equal(forGiftCodes, new RedeemErrCode().GetMsgErrString(text));
    }
}
