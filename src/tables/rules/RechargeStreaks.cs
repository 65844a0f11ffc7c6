namespace Lanternmarch.Tables;

/// <summary>A streak of days of topping up, each day with its sum; the server and the client's badges read it alike.</summary>
public static class RechargeStreaks
{
    /// <summary>The round has passed the row's day, or has reached the row's sum on that day.</summary>
    public static bool IsComplete(DRContinueRecharge row, int day, double amount) =>
        row.Days < day || (row.Days == day && row.Amount <= (float)amount);
}
