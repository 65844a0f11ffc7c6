namespace Lanternmarch.Server;

/// <summary>
/// Marks the static method that answers a call: <c>Reply Method(Player player, Request request)</c>. The request is
/// optional and the reply may be void; <see cref="Payload"/> says how each type travels.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class HandlesAttribute(string callId) : Attribute
{
    public string CallId => callId;

    /// <summary>The request message comes as the base64 text of its wire encoding.</summary>
    public bool Base64Request { get; init; }

    /// <summary>The reply message goes as the base64 text of its wire encoding.</summary>
    public bool Base64Reply { get; init; }

    /// <summary>Refused unless the server's developer setting is on.</summary>
    public bool Developer { get; init; }

    /// <summary>
    /// The row of the function table that the call belongs to: while it is closed to the player, the call is refused
    /// with <c>NotOpen</c> before the method runs, whatever the client has checked. <c>None</c> for a call open to all.
    /// </summary>
    public Function Function { get; init; }
}

/// <summary>
/// Marks a static method <c>void Method(Player player, Event e)</c> that runs whenever an event of that type is raised.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ListensAttribute : Attribute
{
    /// <summary>Lower runs first; equals run in the order of their class names.</summary>
    public int Order { get; init; }
}

/// <summary>
/// Marks a section that keeps a count of something the player does not own, such as the time played. A call that
/// changed nothing but such sections is still answered when the disk cannot keep it; the count waits in the saved game
/// as it was, and the next call that can be saved brings it up to date.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class OwnsNothingAttribute : Attribute;
