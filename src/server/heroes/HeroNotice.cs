/*
 * Gathers the heroes touched during a call and sends them as one notification. Roster fills the
 * collections as heroes are added, changed or removed; Flush then appraises the changed ones,
 * compares the team with TeamBefore, notifies the client and reports the team's figures as task
 * conditions.
 */
using proto.role;

namespace Lanternmarch.Server;

/// <summary>What a call did to heroes and to the main team.</summary>
internal sealed class HeroNotice : INoticeBatch
{
    public HashSet<string> Added { get; } = [];

    /// <summary>Includes the added heroes.</summary>
    public OrderedDictionary<string, RoleData> Changed { get; } = [];

    /// <summary>
    /// A hero both gained and removed within one batch is dropped from Added and does not enter
    /// this list.
    /// </summary>
    public List<string> Removed { get; } = [];

    public List<string>? TeamBefore { get; set; }

    public bool AccountChanged { get; set; }

    public int Order => NoticeOrder.Heroes;

    public void Flush(Player player)
    {
        var attributes = player.Appraise(Changed.Values);
        var team = player.Team();
        var ids = team.ConvertAll(hero => hero.Id);
        // Without a TeamBefore the team is compared with itself, and nobody joins or leaves. From
        // [a, b] to [b, c], TeamAdd is c and TeamDel is a.
        var before = TeamBefore ?? ids;
        var power = team.Sum(hero => hero.Power);

        // First, since the client shows the difference from the cards that it holds.
        if (AccountChanged)
            player.NotifyBare(GameNoticeCode.PowerUpdate, new Dictionary<string, int> { ["power"] = power });

        player.Notify(
            GameNoticeCode.RoleUpdate,
            new RoleNotification
            {
                Reason = player.Reason(),
                Add = { Changed.Values.Where(hero => Added.Contains(hero.Id)) },
                Update = { Changed.Values.Where(hero => !Added.Contains(hero.Id)) },
                Delete = { Removed },
                TeamAdd = { ids.Except(before) },
                TeamDel = { before.Except(ids) },
                Attr = { attributes },
            }
        );

        // These amounts are the team's present totals, not increases.
        player.Did(TaskCondition.TeamSize, team.Count);
        player.Did(TaskCondition.TeamPower, power);
        player.Did(TaskCondition.TeamTotalLevel, team.Sum(hero => hero.Level));
        player.Did(TaskCondition.EquipmentWorn, team.Sum(hero => hero.Equips.Count));
    }
}
