/*
 * Derives a player's VIP level from the points held, never storing the level itself. Gaining
 * points can therefore change the level, and the privileges are then exchanged to match. The same
 * derived level limits which gifts can be bought and supplies the attribute bonus for all heroes.
 */
using proto.user;

namespace Lanternmarch.Server;

public static class VipLevels
{
    /// <summary>A row's experience is where its level ends.</summary>
    public static DRVIPLevel VipLevel(this Player player)
    {
        var points = Info(player).Exp;
        var rows = player.Tables.All<DRVIPLevel>();
        // Needs the rows in rising order of experience. With rows ending at 100 and 300, 100
        // points already give the second row, and 300 or more stay on it as the last.
        return rows.FirstOrDefault(row => row.Exp > points) ?? rows[^1];
    }

    public static void AddVipPoints(this Player player, int points)
    {
        if (points <= 0)
            return;

        // Must be read before the points are added, since VipLevel looks at the current total.
        var before = player.VipLevel();
        var total = Info(player).Exp += points;
        player.NotifyBare(GameNoticeCode.VipUpdate, new Dictionary<string, string> { ["exp"] = $"{total}" });
        var now = player.VipLevel();
        if (now == before)
            return;

        // A level lists all of its privileges, and replaces those of the one before.
        foreach (var id in before.Privilege.Except(now.Privilege))
            player.RevokePrivilege(id);
        foreach (var id in now.Privilege)
            player.GrantPrivilege(id);
        player.AllHeroesChanged();
    }

    [Handles(CallIds.RpcVipInfo)]
    private static VipData Info(Player player) => player.State<VipData>();

    /// <summary>Each level's gift is sold once, from the moment the level is reached.</summary>
    [Handles(CallIds.RpcVipBuyReward)]
    private static VipData BuyGift(Player player, int levelId)
    {
        var level = player.Tables.Find<DRVIPLevel>(levelId).OrRefuse(err.BadInput);
        var vip = Info(player);
        Refuse.If(vip.Rewards.Contains(levelId), err.AlreadyBought);
        Refuse.If(player.VipLevel().VIPLv < level.VIPLv, err.LevelNotEnough);
        player.Spend(level.VIPPrice);
        vip.Rewards.Add(levelId);
        player.Grant(level.VIPReward);
        return vip;
    }

    [Listens]
    private static void Strengthen(Player player, AccountBonuses bonuses) =>
        bonuses.Everyone.Add(player.VipLevel().AttributeValue);
}
