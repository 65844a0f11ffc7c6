/*
 * Sets up an arena fight: InitPVPBattle places the player's team around the born point, then
 * CreatePVPTeams places the rivals around their own anchor. Both read the places from the scene
 * with FindPVPPositions and give them out with TakePlace before a hero is loaded, so the order of
 * the cards decides who stands where, not the order of arrival. ReadyOK follows after a fixed
 * entrance time.
 */
using proto.level;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

// Both arenas: two teams on their places, neither of them steered.
public sealed partial class Battle
{
    private const float ArenaEntranceTime = 2;

    /// <summary>The groups of places under a team's anchor, for the orientations 1 and 2.</summary>
    private static readonly string[] Rows = ["F", "B"];

    /// <summary>The living rivals.</summary>
    public List<Hero> PVPHeros { get; } = [];

    /// <summary>All rivals, the fallen too.</summary>
    public List<Hero> PVPHerosEternal { get; } = [];

    private static Dictionary<int, Queue<Vector2>> FindPVPPositions(GameObject? root)
    {
        var places = new Dictionary<int, Queue<Vector2>>();
        foreach (var (index, name) in Rows.Index())
        {
            // Keys start at 1 to match Orientation: "F" becomes 1 and "B" becomes 2. A missing row
            // gets no key, which TakePlace tells apart from a row that is used up.
            if (root?.Transform.Find(name) is { } row)
                places[index + 1] = new Queue<Vector2>(row.Children.Select(place => place.Position2D));
        }
        return places;
    }

    private void InitPVPBattle()
    {
        InitDefaultBornPoint();
        // Nobody steers here: the stick would only carry the camera away from both teams.
        JoystickInstance.Instance?.GameObject.SetActive(false);
        var PVPPositions = FindPVPPositions(bornPoint);
        foreach (var (index, card) in ClientEntry.Global.GetHeroTeam(TeamType.PVP).Index())
            CreatePVPHero(card, index, TakePlace(PVPPositions, CenterPosition, card, index));
        CreatePVPTeams();
        ClientEntry.Scheduler.SchedulerTrigger(ArenaEntranceTime, this, _ => ReadyOK = true);
    }

    private void CreatePVPTeams()
    {
        var PVPTargetBorn = GameObject.Find("LogicRoot/TargetPoint");
        var PVPRivalPositions = FindPVPPositions(PVPTargetBorn);
        var anchor = PVPTargetBorn?.Transform.Position2D ?? CenterPosition;
        // Entries that are no ArenaRole drop out before the numbering: null, A, B gives A 0 and B
        // 1. A rival without a role table is skipped later and still uses up its number.
        foreach (var (index, rival) in ClientEntry.Global.ArenaRivalRoles.OfType<ArenaRole>().Index())
        {
            if (new HeroCardModel(rival) is { roleTable: not null } card)
                CreateTargetPVPHero(card, index, TakePlace(PVPRivalPositions, anchor, card, index));
        }
    }

    private Vector2 TakePlace(Dictionary<int, Queue<Vector2>> places, Vector2 anchor, HeroCardModel card, int index)
    {
        // Each place is given out once: with two places in a row, the third card of that
        // orientation stands on the anchor. Without a row, the card with index 0 takes the anchor
        // and the others a place near it.
        if (places.TryGetValue(card.roleTable.Orientation, out var row))
            return row.TryDequeue(out var place) ? place : anchor;
        return index > 0 ? PlaceNear(anchor) : anchor;
    }

    private void CreatePVPHero(HeroCardModel data, int index, Vector2 place) =>
        ClientEntry.battle.CreateHeroModel(
            data,
            hero =>
            {
                AddTeamHero(hero);
                hero.SetPosition(place);
                hero.InitSelfPvP(data, index, HeroStandRadius);
            }
        );

    private void CreateTargetPVPHero(HeroCardModel data, int index, Vector2 place) =>
        ClientEntry.battle.CreateHeroModel(
            data,
            hero =>
            {
                PVPHeros.Add(hero);
                PVPHerosEternal.Add(hero);
                hero.SetPosition(place);
                hero.InitTargetPvP(data, index, HeroStandRadius);
                hero.SetFaceRight(false);
            }
        );
}
