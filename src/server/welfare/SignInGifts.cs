using proto.user;

namespace Lanternmarch.Server;

/// <summary>
/// The welfare gifts that pay one row a day signed in: the thousand-draw gift and the hero gift. A day counts once the
/// gift's function is open; a claim takes every day reached and not yet claimed.
/// </summary>
internal static class SignInGifts
{
    private const int DrawGift = 2;
    private const int HeroGift = 3;

    private static readonly Dictionary<int, int> Functions = new() { [DrawGift] = 38, [HeroGift] = 39 };

    [Handles(CallIds.RpcSignInInfo)]
    private static SignInDatas Info(Player player)
    {
        var records = player.State<SignInDatas>();
        foreach (var (type, function) in Functions)
        {
            var rows = Rows(player, type);
            if (rows.Count == 0 || !player.IsOpen(function))
                continue;

            if (!records.Data.TryGetValue(type, out var record))
                records.Data[type] = record = new SignInData();
            if (record.SignTime >= Calendar.StartOfDay(player.Now) || record.Days >= rows[^1].Days)
                continue;
            record.Days++;
            record.SignTime = player.Now;
        }
        return records;
    }

    [Handles(CallIds.RpcSignInReward)]
    private static SignInData Claim(Player player, int type)
    {
        Refuse.Unless(Functions.TryGetValue(type, out var function), err.BadInput);
        player.RequireOpen(function);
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

    private static List<DRSignIn> Rows(Player player, int type) =>
        [.. player.Tables.All<DRSignIn>().Where(row => row.Type == type).OrderBy(row => row.Days)];
}
