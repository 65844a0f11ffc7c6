/*
 * Chooses the text key of the tip shown for a failed call, from the error's number or, failing
 * that, from a code's name found in its text. The lookup lives in TableErrCode: its own table
 * first, then the translator it was given, then a plain fallback text. The sealed classes supply
 * only tables: ProcessErrCode ends the chain, while RedeemErrCode and InvitationCode each put a
 * few entries in front of a ProcessErrCode. Nothing changes after construction, so one instance
 * can serve call after call.
 */
using proto.errors;

namespace ClientFramework;

/// <summary>Turns a server error into the text key of its tip.</summary>
public abstract class BaseProcessErrCode
{
    /// <summary>
    /// PopServerErrorMsg calls this when the refusal carried a code; with NoErrorCode it calls
    /// GetMsgErrString instead.
    /// </summary>
    public abstract string GetErrString(int code);

    /// <summary>For an error that has no code but may name one in its text.</summary>
    public abstract string GetMsgErrString(string message);
}

/// <summary>Looks in its own table first. A text that names several codes gets the tip of the first one listed.</summary>
public abstract class TableErrCode(BaseProcessErrCode? normalTemplate, params (err Code, string Key)[] tips)
    : BaseProcessErrCode
{
    /// <summary>
    /// Without a match, Array.Find returns a default tuple whose Key is null, which lets ?? pass on
    /// to the next translator. In RedeemErrCode, OutDate stops at "Tips_CodeFail_Expired", while
    /// GemNotEnough falls through to "Tips_DiamondNotEnoughBuy".
    /// </summary>
    public override string GetErrString(int code) =>
        Array.Find(tips, tip => (int)tip.Code == code).Key ?? normalTemplate?.GetErrString(code) ?? $"ErrorCode {code}";

    /// <summary>
    /// The match is a case-sensitive substring search for the enum member's name, so renaming a
    /// member changes which texts match. A text naming no listed code comes back unchanged.
    /// </summary>
    public override string GetMsgErrString(string message) =>
        Array.Find(tips, tip => message.Contains(tip.Code.ToString())).Key
        ?? normalTemplate?.GetMsgErrString(message)
        ?? message;
}

/// <summary>
/// The default when a call passes no translator. PopServerErrorMsg asks NoTipsMsg first, so
/// SystemError and NoGuild raise no tip there despite their entries.
/// </summary>
public sealed class ProcessErrCode()
    : TableErrCode(
        null,
        (err.SystemError, "Tips_SystemError"),
        (err.BadInput, "Tips_ParametersInvalid"),
        (err.NotAllowed, "Tips_NoPermission"),
        (err.GoldNotEnough, "Tips_GoldNotEnough"),
        (err.CostNotEnough, "Tips_ItemCountNotEnough"),
        (err.TimesMaxLimit, "Tips_CountNotEnough"),
        (err.PreNotFinish, "Tips_NoFinished"),
        (err.AlreadySign, "Tips_AlreadySignIn"),
        (err.NoRewardFind, "Tips_RewardLost"),
        (err.AlreadyBought, "Tips_AlreadyBuy"),
        (err.AlreadyRecieved, "Tips_Task_RewardReceived"),
        (err.UnableReceiveReward, "Tips_UnableReward"),
        (err.ConfigError, "Tips_ParametersInvalid"),
        (err.GemNotEnough, "Tips_DiamondNotEnoughBuy"),
        (err.NotOpen, "Tips_NotOpen"),
        (err.OutDate, "Tips_OutDate"),
        (err.Unpurchase, "Tips_Unpurchase"),
        (err.LevelNotEnough, "Tips_LevelNotEnough"),
        (err.RequestTooOften, "Tips_RequestTooOften"),
        (err.IllegalShop, "Tips_IllegalShop"),
        (err.ChapterLock, "Tips_ChapterLock"),
        (err.ActivityNotOpen, "Tips_ActivityEnded"),
        (err.DiskFull, "Tips_DiskFull"),
        (err.DataFolderUnwritable, "Tips_DataFolderUnwritable"),
        (err.SaveDamaged, "Tips_SaveDamaged"),
        (err.DuplicateName, "Tips_NameTaken"),
        (err.TooManyRoles, "Tips_HeroBagFull"),
        (err.ServerInternalException, "Tips_SystemError"),
        (err.ProductIdentifyFailed, "Tips_PurchaseUnverified"),
        (err.LevelSeedError, "Tips_FightUnverified"),
        (err.LevelPassError, "Tips_FightNotCleared"),
        (err.InvalidName, "Tips_NameInvalid"),
        (err.ServerBusy, "Tips_ServerBusy"),
        (err.AlreadyHasGuild, "Tips_GuildAlreadyIn"),
        (err.NoGuild, "Tips_GuildNone"),
        (err.GuildFull, "Tips_GuildFull"),
        (err.IsGuildMember, "Tips_GuildIsMember"),
        (err.IsNotGuildMember, "Tips_GuildNotMember"),
        (err.AlreadyApplied, "Tips_GuildApplied"),
        (err.GuildNotExist, "Tips_GuildGone"),
        (err.ServerShuttingdown, "Tips_ServerClosing"),
        (err.IsCoolingDown, "Tips_CoolingDown"),
        (err.NotInLevel, "Tips_NotInFight"),
        (err.ChatBanned, "Tips_ChatBanned"),
        (err.NotInChatChannel, "Tips_ChatNoChannel"),
        (err.UserNotExist, "Tips_PlayerUnknown"),
        (err.PeakArenaSelfBusy, "Tips_PeakSelfBusy"),
        (err.PeakArenaTargetBusy, "Tips_PeakTargetBusy"),
        (err.PeakArenaSelfMismatch, "Tips_PeakSelfMismatch"),
        (err.PeakArenaTargetMismatch, "Tips_PeakTargetMismatch"),
        (err.PeakArenaUpdateResultFailed, "Tips_PeakResultFailed"),
        (err.PeakArenaTargetNotSelectable, "Tips_PeakNotSelectable")
    );

/// <summary>
/// These entries override general tips: AlreadyRecieved gives "Tips_CodeFail_Used" here, not
/// "Tips_Task_RewardReceived".
/// </summary>
public sealed class RedeemErrCode()
    : TableErrCode(
        new ProcessErrCode(),
        (err.AlreadyRecieved, "Tips_CodeFail_Used"),
        (err.UnableReceiveReward, "Tips_CodeFail_Expired"),
        (err.LevelNotEnough, "Tips_CodeFail_Lv"),
        (err.OutDate, "Tips_CodeFail_Expired"),
        (err.BadInput, "Tips_CodeFail_Error")
    );

/// <summary>
/// None of these four codes is in ProcessErrCode's table, so without them a numeric refusal would
/// show only "ErrorCode" and its number.
/// </summary>
public sealed class InvitationCode()
    : TableErrCode(
        new ProcessErrCode(),
        (err.InvalidRecruitCode, "InviteCode_Error1"),
        (err.NotBindRecruitCode, "InviteCode_Error2"),
        (err.AlreadyRecruitCode, "InviteCode_Error3"),
        (err.NotBindSelfCode, "InviteCode_Error4")
    );
