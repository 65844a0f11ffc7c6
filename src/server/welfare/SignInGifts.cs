using proto.user;

namespace Lanternmarch.Server;

/// <summary>
/// The gifts that pay one row a day signed in: the welfare screen's thousand-draw and hero gifts, which count once their
/// function is open, and the sign-in activities, which count while their activity runs and start again with each run.
/// A claim takes every day reached and not yet claimed. Type 1 is the task screen's own calendar.
/// </summary>
internal static class SignInGifts
{
    private const int DrawGift = 2;
    private const int HeroGift = 3;
    private const int SignInPage = 2;

    private static readonly Dictionary<int, int> Functions = new() { [DrawGift] = 38, [HeroGift] = 39 };

    [Handles(CallIds.RpcSignInInfo)]
    private static SignInDatas Info(Player player)
    {
        var records = player.State<SignInDatas>();
        foreach (var (type, function) in Functions)
        {
            if (player.IsOpen(function))
                Count(player, records, type, since: 0);
        }
        foreach (var activity in Activities(player).Where(row => Reached(player, row)))
        {
            var run = ActivityCalendar.Window(player, activity.Id);
            if (run is not null && run.BeginTime <= player.Now && player.Now < run.EndTime)
                Count(player, records, activity.RelatId, since: run.BeginTime);
        }
        return records;
    }

    [Handles(CallIds.RpcSignInReward)]
    private static SignInData Claim(Player player, int type)
    {
        if (Functions.TryGetValue(type, out var function))
            player.RequireOpen(function);
        else
        {
            var activity = Activities(player).FirstOrDefault(row => row.RelatId == type).OrRefuse(err.BadInput);
            ActivityCalendar.RequireOpen(player, activity);
        }

        var record = Info(player).Data.GetValueOrDefault(type).OrRefuse(err.NoRewardFind);
        var due = Rows(player, type).Where(row => row.Days > record.RewardDays && row.Days <= record.Days).ToList();
        Refuse.If(due.Count == 0, err.AlreadySign);

        Bundle rewards = [];
        foreach (var row in due)
            rewards.Add(row.Reward);
        player.Grant(rewards);
        record.RewardDays = due[^1].Days;
        return record;
    }

    [Listens]
    private static void BeginDay(Player player, DayChanged _) => Info(player);

    /// <summary>Counts today, once; a record from before <paramref name="since"/> belongs to an earlier run.</summary>
    private static void Count(Player player, SignInDatas records, int type, long since)
    {
        var rows = Rows(player, type);
        if (rows.Count == 0)
            return;

        if (!records.Data.TryGetValue(type, out var record) || record.SignTime < since)
            records.Data[type] = record = new SignInData();
        if (record.SignTime >= Calendar.StartOfDay(player.Now) || record.Days >= rows[^1].Days)
            return;
        record.Days++;
        record.SignTime = player.Now;
    }

    private static bool Reached(Player player, DRActivityList activity) => ActivityCalendar.Reached(player, activity);

    private static IEnumerable<DRActivityList> Activities(Player player) =>
        player.Tables.All<DRActivityList>().Where(row => row.Type == SignInPage && row.RelatId > HeroGift);

    private static List<DRSignIn> Rows(Player player, int type) =>
        [.. player.Tables.All<DRSignIn>().Where(row => row.Type == type).OrderBy(row => row.Days)];
}
