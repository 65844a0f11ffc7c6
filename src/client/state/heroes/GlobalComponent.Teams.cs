using proto.role;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace ClientFramework;

// The main team, which walks the world, and the teams of the special modes.
public partial class GlobalComponent
{
    private HeroCardModel? waitCreateHeroData;

    /// <summary>The main team: slot i holds the card whose <c>TeamPos</c> is i.</summary>
    public HeroCardModel?[] HeroTeam { get; } = new HeroCardModel?[Const.MaxTeamHeroCount];
    public RoleTeams LevelTeams { get; private set; } = new();
    public Action? OnLevelTeamChangeEvent { get; set; }

    /// <summary>While false, a hero who joins the main team waits for <see cref="CreateCacheHero"/> to appear.</summary>
    public bool InimmediatelyCreateHero { get; set; } = true;

    /// <summary>A new list: the main team in the order of <see cref="HeroCardList"/>, a level team in its own.</summary>
    public List<HeroCardModel> GetHeroTeam(TeamType _type) =>
        _type == TeamType.Normal
            ? HeroCardList.FindAll(card => card.TeamPos >= 0)
            : [.. (GetLevelTeam(_type)?.RoleIds ?? []).Select(id => GetHeroCard(id)).OfType<HeroCardModel>()];

    public RoleTeam? GetLevelTeam(TeamType _type) => LevelTeams.Teams.GetValueOrDefault((int)_type);

    public void SetTeamData(RoleTeams _data)
    {
        LevelTeams = _data;
        OnLevelTeamChangeEvent?.Invoke();
    }

    public void UpdateLevelTeam(RoleTeam _data)
    {
        LevelTeams.Teams[_data.Id] = _data;
        OnLevelTeamChangeEvent?.Invoke();
    }

    public bool HeroIsInLevelTeam(string heroId) => LevelTeams.Teams.Values.Any(team => team.RoleIds.Contains(heroId));

    public void AddTeamCard(string roleId) => AddTeamCard(roleId, GetEmptyTeamPoint());

    private void AddTeamCard(string roleId, int slot)
    {
        if (slot < 0 || GetHeroCard(roleId) is not { } card)
        {
            Log.Error("AddTeamCard Error ");
            return;
        }

        PlaceInTeam(card, slot);
        if (InimmediatelyCreateHero)
            TellBattle(joins: true, card);
        else
            waitCreateHeroData = card;
        ReportHeroChange();
    }

    public bool RemoveTeamCard(string roleId)
    {
        GetHeroCard(roleId)?.TeamPos = -1;
        var slot = Array.FindIndex(HeroTeam, card => card?.serID == roleId);
        if (slot < 0)
            return false;

        TellBattle(joins: false, HeroTeam[slot]!);
        HeroTeam[slot] = null;
        return true;
    }

    /// <summary>Has the battle make the hero's figure anew, in the hero's own place, which the server keeps too.</summary>
    public void UpdateHeroSkin(string heroId)
    {
        var slot = Array.FindIndex(HeroTeam, card => card?.serID == heroId);
        if (RemoveTeamCard(heroId))
            AddTeamCard(heroId, slot);
    }

    /// <summary>
    /// Forgets the hero who waits to appear, who stays in the team: the next world draws the team from its slots.
    /// </summary>
    public void DropCacheHero()
    {
        InimmediatelyCreateHero = true;
        waitCreateHeroData = null;
    }

    public bool CreateCacheHero(Vector2 position)
    {
        InimmediatelyCreateHero = true;
        var waiting = waitCreateHeroData;
        waitCreateHeroData = null;
        if (waiting is null || !HeroInTeam(waiting))
            return false;

        TellBattle(joins: true, waiting, position);
        return true;
    }

    public int GetEmptyTeamPoint() => Array.IndexOf(HeroTeam, null);

    public int GetFormationIndex(IList<string> formation, string heroId) => formation.IndexOf(heroId);

    public bool HeroInTeam(HeroCardModel _data)
    {
        foreach (var card in HeroTeam)
        {
            if (card?.serID == _data.serID && card.TeamPos >= 0)
                return true;
        }
        return false;
    }

    public HeroCardModel? GetTeamHero(int IndexPos, TeamType type)
    {
        if (type == TeamType.Normal)
            return _heroCardList.Find(card => card.TeamPos == IndexPos);

        return GetLevelTeam(type)?.RoleIds.ElementAtOrDefault(IndexPos) is { } id ? GetHeroCard(id) : null;
    }

    public bool HeroTeamFull(TeamType _type) => TeamSize(_type) >= Math.Min(GetTotalOpenSlot(), HeroTeam.Length);

    public bool HeroTeamIsMinest(TeamType _type) => TeamSize(_type) < 2;

    public int GetTeamTotalLevel() => HeroTeam.Sum(card => card?.Level ?? 0);

    public int GetTotalPower(TeamType type)
    {
        if (type != TeamType.Normal)
            return GetHeroTeam(type).Sum(card => card.RoleData.Power);

        var power = HeroTeam.Sum(card => card?.RoleData.Power ?? 0);
        ChannelLogic.SetUserProperties(EMUserProperties.current_power, power.ToString(), ShuShuSetType.user_set);
        ChannelLogic.SetStaticSuperProperties(EMSuperProperties.current_power, power.ToString());
        return power;
    }

    /// <summary>Whether this hero, or with no id the whole main team, may be changed now. Says why not.</summary>
    public bool CanChangeTeam(string? _roleID)
    {
        if (Battle.Instance == null || ReasonToKeepTeam(Battle.Instance, _roleID) is not { } tip)
            return true;

        Utils.UI.OpenUITips(tip);
        return false;
    }

    private static string? ReasonToKeepTeam(Battle battle, string? heroId)
    {
        if (battle.FightState && !battle.InSafeArea)
            return "Tips_Return_SafeArea";
        if (string.IsNullOrEmpty(heroId))
            return battle.hasDeadHero ? "Tips_ChangeTeam" : null;

        return battle.HeroTeams is [var last] && last != null && last.heroData?.serID == heroId
            ? "Tips_ChangeTeam2"
            : null;
    }

    /// <summary>The zero position stands for the team's centre.</summary>
    private static void TellBattle(bool joins, HeroCardModel card, Vector2 position = default)
    {
        if (Battle.Instance != null)
            Battle.Instance.HeroTeamChange(joins, card, position);
    }

    private void PlaceInTeam(HeroCardModel card, int slot)
    {
        card.TeamPos = slot;
        HeroTeam[slot] = card;
    }

    private int TeamSize(TeamType type)
    {
        if (type != TeamType.Normal)
            return GetLevelTeam(type)?.RoleIds.Count ?? 0;
        var size = 0;
        foreach (var card in HeroTeam)
        {
            if (card != null)
                size++;
        }
        return size;
    }
}
