using proto.user;
using static Lanternmarch.Client.Const.TableDefine;

namespace RedDot;

public sealed partial class MainRedDotFunction
{
    public bool BountyPage() => Unlocked(Function.OfferAward) && AnyBountyToDo();

    /// <summary>The heroes out on a bounty, kept to be filled again.</summary>
    private readonly HashSet<string> _away = [];

    public bool AnyBountyToDo()
    {
        var tasks = Global.BountyData.Tasks;
        for (var index = 0; index < tasks.Count; index++)
        {
            if (IsBack(tasks[index]) || CanBountyTask(tasks[index]))
                return true;
        }
        return false;
    }

    public bool AnyBountyBack()
    {
        var tasks = Global.BountyData.Tasks;
        for (var index = 0; index < tasks.Count; index++)
        {
            if (IsBack(tasks[index]))
                return true;
        }
        return false;
    }

    public bool BountySingleRecevied(int index) => IsBack(Global.BountyData.Tasks.ElementAtOrDefault(index));

    /// <summary>
    /// Whether free heroes cover every camp asked for, one of them has the stars, and the fee is held: those that
    /// <see cref="GlobalComponent.GetAutoBountysCards"/> offers, counted without making the list, since the periodic
    /// pass asks it of every task for a roster of hundreds.
    /// </summary>
    public bool CanBountyTask(BountyTask task)
    {
        if (task.RoleIds.Count > 0 || Row<DRBountyMission>(task.Id) is not { } mission || !Holds(mission.Consume))
            return false;
        var camps = mission.CampCondition;
        if (camps.Count == 0)
            return false;

        _away.Clear();
        var tasks = Global.BountyData.Tasks;
        for (var index = 0; index < tasks.Count; index++)
        {
            for (var hero = 0; hero < tasks[index].RoleIds.Count; hero++)
                _away.Add(tasks[index].RoleIds[hero]);
        }
        var hasStars = false;
        var campsMet = 0UL;
        var heroes = Global.HeroCards;
        for (var index = 0; index < heroes.Count; index++)
        {
            var card = heroes[index];
            var camp = camps.IndexOf(card.roleTable.Camp);
            if ((camp < 0 && card.StarLevel < mission.StarCondition) || _away.Contains(card.serID))
                continue;
            hasStars |= card.RoleData.Star >= mission.StarCondition;
            if (camp >= 0)
                campsMet |= 1UL << Math.Min(camp, 63);
        }

        // A camp listed twice counts once, and so is never met.
        return hasStars && System.Numerics.BitOperations.PopCount(campsMet) >= camps.Count;
    }

    /// <param name="index">The position on the board as it is shown.</param>
    public bool BountySingleItem(int index) =>
        index >= 0
        && Global.SortBounty().ElementAtOrDefault(index) is { EndTime: 0 } task
        && Row<DRBountyMission>(task.Id) is { } mission
        && Global.GetAutoBountysCards(mission.CampCondition, mission.StarCondition).Count > 0
        && Global.CanditionDispatch(task.Id)
        && Holds(mission.Consume);

    private static bool IsBack(BountyTask? task) => task is { EndTime: > 0 } && task.EndTime < Now;
}
