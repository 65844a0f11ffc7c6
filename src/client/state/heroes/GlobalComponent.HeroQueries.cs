using proto.role;
using static Lanternmarch.Client.Const;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace ClientFramework;

// Questions about the roster. Every list is a new one, in the order in which the cards are held.
public partial class GlobalComponent
{
    public List<HeroCardModel> GetBuildingHeros(int _buildID) =>
        Garrison.Keepers(_heroCardList, card => card.Keeper, _buildID);

    public List<HeroCardModel> GetUnGarrisonHeros(int _build) =>
        GetBuildingHeros(_build).FindAll(card => !IsGarrisoning(card.serID));

    public List<HeroCardModel> GetFusionLevelHeros(int level) =>
        _heroCardList.FindAll(card => card.RoleData.FusionLevel >= level);

    public List<HeroCardModel> GetUnFormationCards() => _heroCardList.FindAll(card => card.TeamPos < 0);

    public List<HeroCardModel> GetSameHeroStarList(int heroId, int star) =>
        _heroCardList.FindAll(card => card.roleTable.Id == heroId && card.StarLevel == star);

    public List<HeroCardModel> GetCardsWithFlitter(Camp camp, bool wihtOuTeamRole, TeamType _type) =>
        _heroCardList.FindAll(card => IsOfCamp(card, camp) && !(wihtOuTeamRole && card.InTeam(_type)));

    public List<HeroCardModel> GetCardsWithStarAndCamp(int star, Camp camp) =>
        _heroCardList.FindAll(card => card.roleTable.Camp == (int)camp || card.StarLevel <= star);

    /// <summary>The heroes who are free to be dismissed.</summary>
    public List<HeroCardModel> GetResolveList(Camp camp) =>
        _heroCardList.FindAll(card =>
            IsOfCamp(card, camp) && card.TeamPos < 0 && !HeroIsInLevelTeam(card.serID) && !IsGarrisoning(card.serID)
        );

    public bool IsGarrisoning(string heroId)
    {
        foreach (var (_, building) in Building)
        {
            if (building.RoleIds.Contains(heroId))
                return true;
        }
        return false;
    }

    /// <summary>Whether <see cref="GetUnGarrisonHeros"/> has any, asked without making the list.</summary>
    public bool AnyUnGarrisonHero(int buildId)
    {
        foreach (var card in _heroCardList)
        {
            if (!IsGarrisoning(card.serID) && ServesBuilding(card, buildId))
                return true;
        }
        return false;
    }

    private static bool ServesBuilding(HeroCardModel card, int buildId)
    {
        foreach (var skill in card.AwakeBuildingSkill)
        {
            if (Utils.Table.Load<DRBuildingSkill>(skill)?.LinkBuilding == buildId)
                return true;
        }
        return false;
    }

    /// <summary>Despite the name, false when another hero of the same role keeps this one out of the team.</summary>
    // The badges ask these for every hero in every pass: loops, so that no closure is made.
    public bool HasSameTableIdInTeam(string heroId, TeamType _type)
    {
        if (GetHeroCard(heroId) is not { } card || card.InTeam(_type))
            return true;
        foreach (var other in _heroCardList)
        {
            if (other.roleTable == card.roleTable && other.InTeam(_type))
                return false;
        }
        return true;
    }

    public int GetUnFormationCardCountWithStar(int heroId, int star)
    {
        var count = 0;
        foreach (var card in _heroCardList)
        {
            if (card.TeamPos < 0 && card.roleTable.Id == heroId && card.StarLevel == star)
                count++;
        }
        return count;
    }

    public bool IsFuseCondition(int count, int level)
    {
        var fused = 0;
        foreach (var card in _heroCardList)
        {
            if (card.RoleData.FusionLevel >= level)
                fused++;
        }
        return fused >= count;
    }

    public bool ConditionLevelCount(int roleLevel, int roleCount) =>
        _heroCardList.Count(card => card.Level >= roleLevel) >= roleCount;

    public bool IsUnlockRole(int id) => _heroCardList.Exists(card => card.roleTable.Id == id);

    public int GetStarUpSkilId(int effectType, DRRole role) =>
        effectType switch
        {
            0 => role.DefaultWeapon,
            1 => role.CommonWeapon,
            2 => role.ArcantWeapon,
            3 => role.PassiveSkill,
            _ => 0,
        };

    // The badges ask it of every hero in each pass, so by index and without copying the group's rows.
    public DRRoleStarEffect? FindRoleStarEffectTable(int group, int star)
    {
        var rows = Utils.Table.Rows<DRRoleStarEffect>();
        for (var index = 0; index < rows.Count; index++)
        {
            if (rows[index].Group == group && rows[index].StarLv == star)
                return rows[index];
        }
        return null;
    }

    public DRRoleStarUpgrade? FindRoleStarUpgrade(int camp, int star) =>
        Utils.Table.Rows<DRRoleStarUpgrade>().FirstOrDefault(row => row.Camp == camp && row.StarLv == star);

    public DRRoleResolve? FindResolveTable(int camp, int star) =>
        Utils.Table.Rows<DRRoleResolve>().FirstOrDefault(row => row.Camp == camp && row.StarLv == star);

    /// <param name="heroId">A role id.</param>
    public RoleProficiency? GetHeroProficiency(int heroId) => Proficiency.GetValueOrDefault(heroId);

    /// <summary>The main team first, then the strongest.</summary>
    public int HeroSort(HeroCardModel x, HeroCardModel y)
    {
        static (bool, int, int, int, int) Rank(HeroCardModel card) =>
            (card.TeamPos >= 0, card.StarLevel, card.roleTable.Quality, card.Level, card.roleTable.Id);

        return Rank(y).CompareTo(Rank(x));
    }

    /// <summary>The least valuable first.</summary>
    public int ResolveSort(HeroCardModel x, HeroCardModel y)
    {
        static (int, int, int) Rank(HeroCardModel card) => (card.StarLevel, card.roleTable.Quality, -card.roleTable.Id);

        return Rank(x).CompareTo(Rank(y));
    }

    /// <summary>Only redraws: stars are raised by <see cref="RpcUpgradeStar"/>.</summary>
    public void RequestHeroCardStarUp(int _cardID, Action? _callBack)
    {
        if (_heroCardList.Find(card => card.roleTable.Id == _cardID) is not { } found)
            return;

        found.StarUp();
        _callBack?.Invoke();
        ReportHeroChange();
    }

    private static bool IsOfCamp(HeroCardModel card, Camp camp) => camp == Camp.Max || card.roleTable.Camp == (int)camp;
}
