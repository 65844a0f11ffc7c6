using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

public sealed partial class Battle
{
    private readonly List<Hero> _allHero = [];

    /// <summary>Heroes whose models are loading, with whether they are still wanted when they arrive.</summary>
    private readonly List<Arrival> _arriving = [];

    /// <summary>The living heroes; the first leads.</summary>
    public List<Hero> HeroTeams { get; } = [];
    public List<Hero> DeadHeroTeams { get; } = [];
    public Artifact? fightArtifact { get; private set; }
    public GameObject? bornPoint { get; private set; }

    /// <summary>Heroes of the world's team that are still loading.</summary>
    public int CheckHeroCreateCount { get; set; }

    /// <summary>The companion is still to be made.</summary>
    public bool CheckAllHeroOK { get; set; }

    /// <summary>The summed attack of the heroes put into play.</summary>
    public int BombAttack { get; set; }

    /// <summary>How many places <see cref="PlaceNear(Vector2, float)"/> tries before it settles for the centre.</summary>
    private const int PlacingTries = 12;

    public float HeroStandRadius => 1.5f;
    public float MoveDirDummyDis => 0.5f;
    public float HeroActionRadius => 2;
    public float HeroPolyNavMapRadius => 1;
    public Transform centerVirTarget => virturalTarget.Transform;
    public Vector2 CenterPosition => centerVirTarget.LocalPosition.XY;
    public Vector2 CenterWPosition => centerVirTarget.Position2D;
    public Vector2 MoveDir => virturalTarget.MoveDir;

    /// <summary>The living, then the fallen. The list is refilled at every read.</summary>
    public List<Hero> AllHero
    {
        get
        {
            _allHero.Clear();
            _allHero.AddRange(HeroTeams);
            _allHero.AddRange(DeadHeroTeams);
            return _allHero;
        }
    }

    public bool hasDeadHero
    {
        get
        {
            DeadHeroTeams.RemoveAll(static hero => hero == null);
            return DeadHeroTeams.Count > 0;
        }
    }

    public bool IsLeaderHero(Hero hero) => HeroTeams.Count > 0 && HeroTeams[0] == hero;

    /// <summary>Also while the hero's figure is still loading.</summary>
    public bool InBattle(int id) =>
        AllHero.Exists(hero => hero.TableRole.Id == id)
        || _arriving.Exists(arrival => !arrival.Recalled && arrival.Card.roleTable.Id == id);

    public bool CheckHeroVaild() => true;

    public void VirtualTranslate(Vector2 dir) => virturalTarget.Translate(dir);

    public void VirtualCtrlEnable(bool enable) => virturalTarget.EnableThis(enable);

    /// <param name="pos">Zero stands for the team's centre.</param>
    public void CreateHero(HeroCardModel data, int index, Vector2 pos = default)
    {
        if (ActorBase.IsZero(pos))
            pos = index > 0 ? PlaceNear(CenterPosition) : CenterPosition;
        var arrival = new Arrival(data);
        _arriving.Add(arrival);
        ClientEntry.battle.CreateHeroModel(
            data,
            hero =>
            {
                CheckHeroCreateCount = Math.Max(0, CheckHeroCreateCount - 1);
                _arriving.Remove(arrival);

                // The card may have left the team, or been added twice, while its model loaded.
                if (arrival.Recalled || AllHero.Exists(other => Carries(other, data)))
                {
                    Utils.Actor.RemoveScenesEntity(hero);
                    return;
                }

                AddTeamHero(hero);
                hero.SetPosition(pos);
                hero.InitHero(data, index, HeroStandRadius);
                UIWorldMain.worldUI?.UpdateFormationHeroCount(false);
            }
        );
    }

    public void HeroTeamChange(bool go, HeroCardModel data, Vector2 pos)
    {
        if (go)
        {
            if (!HeroTeams.Exists(hero => Carries(hero, data)))
                CreateHero(data, HeroTeams.Count, pos);
            return;
        }

        foreach (var arrival in _arriving.Where(arrival => SameCard(arrival.Card, data)))
            arrival.Recalled = true;
        foreach (var hero in AllHero.FindAll(hero => Carries(hero, data)))
        {
            HeroTeams.Remove(hero);
            DeadHeroTeams.Remove(hero);
            Utils.Actor.RemoveScenesEntity(hero);
        }
        UIWorldMain.worldUI?.UpdateFormationHeroCount(false);
    }

    public void AddTeamHero(Hero hero)
    {
        DeadHeroTeams.Remove(hero);
        Utils.Collections.ListAdd(HeroTeams, hero);
    }

    public void RemoveTeamHero(Hero hero)
    {
        // Heroes of the preview belong to no team.
        if (PVPHeros.Remove(hero) || !HeroTeams.Remove(hero))
            return;
        DeadHeroTeams.Add(hero);
        if (HeroTeams.Count == 0)
            AllHeroDead();
    }

    public void CheckHeroCreate()
    {
        if (CheckAllHeroOK && CheckHeroCreateCount <= 0)
            AllHeroCreateComplete();
    }

    public void OnBattleArtifactUpdate()
    {
        Utils.Actor.RemoveScenesEntity(fightArtifact);
        fightArtifact = null;
        CreateArtifact();
    }

    /// <summary>
    /// The camera follows the team again; after the delay it does so at its usual pace. Panning back, it comes straight
    /// from where it was at the pace it has until the team is in the clear.
    /// </summary>
    public void ResetCameraTarget(float delay, bool panBack = false)
    {
        if (panBack)
            LogicCamera.PanBackTo(centerVirTarget);
        else
            LogicCamera.SetDefaultTarget(centerVirTarget);
        if (delay <= 0)
            LogicCamera.SetCameraBodyDamping(-1);
        else
            ClientEntry.Scheduler.SchedulerTrigger(delay, this, _ => LogicCamera.SetCameraBodyDamping(-1));
    }

    private static bool Carries(Hero hero, HeroCardModel card) => hero.heroData is { } own && SameCard(own, card);

    private static bool SameCard(HeroCardModel one, HeroCardModel other) =>
        one == other || (other.RoleData?.Id is { Length: > 0 } id && one.RoleData?.Id == id);

    private void InitDataInfo() => initiativeLeave = false;

    private Vector2 PlaceNear(Vector2 centre) => PlaceNear(centre, Utils.RandomFloat(0, HeroStandRadius));

    /// <summary>
    /// A place at random within the radius of the centre, for a hero or the companion put beside the team. On a map it
    /// is ground with room to stand, in a straight line from the centre: one drawn in the water or a wood, or beyond a
    /// bank, would leave the figure walled in there. Failing that, the centre itself.
    /// </summary>
    public Vector2 PlaceNear(Vector2 centre, float radius)
    {
        var map = NavigationMap.At(centre);
        for (var tries = 0; tries < PlacingTries; tries++)
        {
            var place = centre + Rng.InsideUnitCircle * radius;
            if (map == null || (map.HasRoomAt(place) && map.IsWayClear(centre, place)))
                return place;
        }
        return centre;
    }

    private void InitNormalBattle()
    {
        InitNormalObjectNode();
        var team = ClientEntry.Global.HeroCardList.FindAll(card => card.InTeam(TeamType.Normal));
        CheckHeroCreateCount = team.Count;
        CheckAllHeroOK = true;
        foreach (var (index, card) in team.Index())
            CreateHero(card, index);
    }

    private void Field(IEnumerable<HeroCardModel> team)
    {
        foreach (var (index, card) in team.Index())
        {
            BombAttack += card.Attack;
            CreateHero(card, index);
        }
    }

    private void AllHeroCreateComplete()
    {
        if (!ClientEntry.Global.IsRpcAtrifactInfo)
            return;
        CheckAllHeroOK = false;
        ClientEntry.Global.OnBattleArtifactUpdate = OnBattleArtifactUpdate;
        CreateArtifact();
    }

    private void CreateArtifact()
    {
        if (ClientEntry.Global.battleArtifactTable is not { } row)
            return;
        ClientEntry.battle.CreateArtifact(
            row,
            companion =>
            {
                Utils.Actor.RemoveScenesEntity(fightArtifact);
                fightArtifact = companion;
                companion.SetPosition(PlaceNear(CenterPosition));
                companion.InitArtifact(row, HeroStandRadius);
            }
        );
    }

    private sealed class Arrival(HeroCardModel card)
    {
        public HeroCardModel Card { get; } = card;
        public bool Recalled { get; set; }
    }
}
