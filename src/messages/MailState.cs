namespace Lanternmarch.Messages;

/// <summary>The values of a mail's <c>state</c>.</summary>
public enum MailState
{
    Unclaimed = 1,
    Unread = 2,
    Read = 3,
    Claimed = 4,
}
