namespace Lanternmarch.Server;

/// <summary>
/// Slows the guessing of an account's password. After a few wrong passwords in a row, the account's e-mail logins are
/// refused for a while, the right password too, and the wait doubles with each wrong one after it; a login that gets
/// in forgets the count. The counts are held in memory only, for accounts that exist: a wrong guess writes nothing to
/// the saved game, and a restart of the server, which no guesser from outside can bring about, starts them afresh.
/// </summary>
internal sealed class PasswordPacing
{
    /// <summary>Wrong passwords in a row that cost no wait: enough for a player who mistypes.</summary>
    public const int FreeFailures = 5;

    public const int FirstWaitSeconds = 30;
    public const int LongestWaitSeconds = 15 * 60;

    private readonly Dictionary<string, Pace> _accounts = [];

    /// <summary>Refuses a login to the account while it has to wait, saying for how long.</summary>
    public void RequireNoWait(string account, long now)
    {
        if (_accounts.GetValueOrDefault(account) is { } pace && pace.WaitUntil > now)
            throw new Refusal(err.RequestTooOften, ServiceProtocol.LoginWait(pace.WaitUntil - now));
    }

    public void Failed(string account, long now)
    {
        var pace = _accounts.TryGetValue(account, out var known) ? known : _accounts[account] = new Pace();
        pace.Failures++;
        if (pace.Failures >= FreeFailures)
        {
            var doublings = Math.Min(pace.Failures - FreeFailures, 10);
            pace.WaitUntil = now + Math.Min(LongestWaitSeconds, FirstWaitSeconds << doublings);
        }
    }

    public void Succeeded(string account) => _accounts.Remove(account);

    private sealed class Pace
    {
        public int Failures;
        public long WaitUntil;
    }
}
