using System.Diagnostics.CodeAnalysis;

namespace Lanternmarch.Server;

/// <summary>Ends a call with an error code. Whatever the call had changed is undone.</summary>
public sealed class Refusal(err code, string? reason = null) : Exception(reason ?? Refuse.Plainly(code))
{
    public err Code => code;

    /// <summary>The caller has not proved who it is; over HTTP this is status 401.</summary>
    public bool Unauthenticated { get; init; }

    public ServiceError ToError() => new((int)code, Message);
}

/// <summary>
/// Guards for handlers. The reason goes to the client's log; without one, the code's own sentence from
/// <see cref="Plainly"/> does.
/// </summary>
public static class Refuse
{
    public static void If([DoesNotReturnIf(true)] bool condition, err code, string? reason = null)
    {
        if (condition)
            throw new Refusal(code, reason);
    }

    public static void Unless([DoesNotReturnIf(false)] bool condition, err code, string? reason = null) =>
        If(!condition, code, reason);

    public static T OrRefuse<T>([NotNull] this T? value, err code = err.BadInput, string? reason = null)
        where T : class => value ?? throw new Refusal(code, reason);

    /// <summary>What a refusal with the code says when its rule gives no reason of its own.</summary>
    public static string Plainly(err code) =>
        code switch
        {
            err.SystemError => "Something went wrong",
            err.BadInput => "The request is not valid",
            err.NotAllowed => "That is not allowed now",
            err.GoldNotEnough => "Not enough gold",
            err.CostNotEnough => "Not enough of what it costs",
            err.TimesMaxLimit => "No tries are left",
            err.PreNotFinish => "What comes before is not done",
            err.AlreadySign => "Already signed in today",
            err.NoRewardFind => "There is no such reward",
            err.AlreadyBought => "Already bought",
            err.AlreadyRecieved => "Already claimed",
            err.UnableReceiveReward => "The reward cannot be claimed yet",
            err.ConfigError => "The tables do not allow it",
            err.GemNotEnough => "Not enough diamonds",
            err.NotOpen => "Not open yet",
            err.OutDate => "It is over",
            err.Unpurchase => "It has to be bought first",
            err.LevelNotEnough => "The level is too low",
            err.RequestTooOften => "Asked too often",
            err.IllegalShop => "Not on sale",
            err.ChapterLock => "The chapter is locked",
            err.ProductIdentifyFailed => "The purchase cannot be verified",
            err.ActivityNotOpen => "The activity is not running",
            err.LevelSeedError => "The fight cannot be verified",
            err.LevelPassError => "The fight was not cleared",
            err.DuplicateName => "The name is taken",
            err.InvalidName => "The name is not valid",
            err.ServerBusy => "The server is busy",
            err.AlreadyHasGuild => "Already in a guild",
            err.NoGuild => "Not in a guild",
            err.GuildFull => "The guild is full",
            err.IsGuildMember => "Already a member of the guild",
            err.IsNotGuildMember => "Not a member of the guild",
            err.AlreadyApplied => "Already applied to the guild",
            err.GuildNotExist => "There is no such guild",
            err.InvalidRecruitCode => "The invitation code is not valid",
            err.NotBindRecruitCode => "No invitation code is bound",
            err.AlreadyRecruitCode => "An invitation code is already bound",
            err.NotBindSelfCode => "One's own invitation code cannot be bound",
            err.ServerShuttingdown => "The server is closing",
            err.IsCoolingDown => "Still cooling down",
            err.ServerInternalException => "The server failed",
            err.TooManyRoles => "The roster is full",
            err.NotInLevel => "Not in a fight",
            err.ChatBanned => "Banned from chat",
            err.NotInChatChannel => "Not in the chat channel",
            err.UserNotExist => "There is no such player",
            err.PeakArenaSelfBusy => "Already in a peak arena fight",
            err.PeakArenaTargetBusy => "The rival is in another fight",
            err.PeakArenaSelfMismatch => "The peak arena standing has changed",
            err.PeakArenaTargetMismatch => "The rival's standing has changed",
            err.PeakArenaUpdateResultFailed => "The peak arena result cannot be recorded",
            err.PeakArenaTargetNotSelectable => "The rival cannot be chosen",
            err.DiskFull => "The disk is full",
            err.DataFolderUnwritable => "The data folder cannot be written",
            err.SaveDamaged => "The saved game is damaged",
            _ => $"Refused with code {(int)code}",
        };
}
