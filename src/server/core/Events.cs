namespace Lanternmarch.Server;

/// <summary>A player starts from nothing. The first <see cref="WeekChanged"/> and <see cref="DayChanged"/> follow.</summary>
public sealed record AccountCreated;

/// <summary>The player authenticated. A reconnection can do so again.</summary>
public sealed record LoggedIn;

/// <summary>The player's first call of a day (UTC).</summary>
/// <param name="DaysPassed">Since the last such event; 0 for a new account.</param>
public sealed record DayChanged(int DaysPassed);

/// <summary>The player's first call of a week, which begins on Monday. Raised before that day's event.</summary>
public sealed record WeekChanged;

/// <summary>Before each of the player's calls: the moment to let timed things run out or recover.</summary>
/// <param name="CallId">The remote call's id; null when the server acts for the player by itself.</param>
public sealed record CallStarting(string? CallId = null);

/// <summary>The player did something that tasks and achievements may count.</summary>
/// <param name="Condition">The kind of deed, as the task table numbers it.</param>
/// <param name="Subject">What it was done to (a level, an item, a pool), where the kind has one.</param>
public sealed record TaskEvent(int Condition, long Amount = 1, int Subject = 0);

/// <summary>A sum that tasks count was taken back (spending refunded): the tally is lower by the amount.</summary>
public sealed record DeedUndone(int Condition, long Amount, int Subject);
