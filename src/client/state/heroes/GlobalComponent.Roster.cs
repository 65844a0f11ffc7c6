using proto.role;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace ClientFramework;

// The player's hero cards, loaded at login and kept current by the hero notice.
public partial class GlobalComponent
{
    private readonly Dictionary<string, HeroCardModel> _heroCardsById = [];
    private readonly Dictionary<string, Attrs> HeroAttris = [];
    private List<HeroCardModel> _heroCardList = [];

    public List<int> UnlockRoleSkinList { get; } = [];

    /// <summary>By role id.</summary>
    public Dictionary<int, RoleProficiency> Proficiency { get; } = [];

    /// <summary>How often the hero bag has been enlarged.</summary>
    public int ExpandTimes { get; private set; }

    /// <summary>Sorted anew at each reading, weakest first and the main team last.</summary>
    public List<HeroCardModel> HeroCardList =>
        _heroCardList = [
            .. _heroCardList.OrderBy(card =>
                (card.InTeam(TeamType.Normal), card.roleTable.Quality, card.Level, card.StarLevel, card.roleTable.Camp)
            ),
        ];

    /// <summary>The cards as they are held, for callers that do not need them sorted.</summary>
    public IReadOnlyList<HeroCardModel> HeroCards => _heroCardList;

    public void InitHeroCard() { }

    public Task RpcHeroInfo() =>
        Request(
            C_SMsg.RpcRoleAction,
            new RoleActionReq().ToString(),
            (string text) =>
            {
                if (DeserializeRpcData(RoleListInfoRes.Parser, text, false) is { } reply)
                    LoadRoster(reply);
            }
        );

    /// <summary>For a level team, only a hero who is in it.</summary>
    public HeroCardModel? GetHeroCard(string heroId, TeamType type = TeamType.Normal) =>
        _heroCardsById.TryGetValue(heroId, out var card) && (type == TeamType.Normal || card.InTeam(type))
            ? card
            : null;

    public HeroCardModel? GetHeroCard(DRRole? row) =>
        row is null ? null : _heroCardList.Find(card => card.roleTable.Id == row.Id);

    /// <summary>Null for a hero who is already held, or whose role this version of the game does not know.</summary>
    public HeroCardModel? AddNewHeroCard(RoleData data, int position)
    {
        var card = new HeroCardModel(data);
        if (card.roleTable is null || !_heroCardsById.TryAdd(data.Id, card))
            return null;

        card.SetServerAttributes(HeroAttris.GetValueOrDefault(data.Id));
        if (position < 0)
            AddRoleStatistic(data.RoleId);
        else
            PlaceInTeam(card, position);
        _heroCardList.Add(card);
        return card;
    }

    public void UpdateHoroCard(RoleData data) => GetHeroCard(data.Id)?.UpdateData(data);

    public void RemoveHeroCard(string heroId)
    {
        if (_heroCardsById.Remove(heroId, out var card))
            _heroCardList.Remove(card);
    }

    public void ClearHeroData()
    {
        _heroCardList.Clear();
        _heroCardsById.Clear();
        Array.Clear(HeroTeam);
    }

    /// <summary>The skin that the card wears: an arena rival's card has no record of its own, but wears one too.</summary>
    public DRRoleSkin? GetRoleSkin(HeroCardModel? card) =>
        card is { roleTable.SkinList.Count: > 0, SkinID: > 0 } ? Utils.Table.Load<DRRoleSkin>(card.SkinID) : null;

    private void LoadRoster(RoleListInfoRes reply)
    {
        var data = reply.Data ?? new RoleDatas();
        Replace(HeroAttris, reply.RoleAttrs);
        Replace(LevelTeams.Teams, data.Teams);
        Replace(Proficiency, data.Proficiency);
        UnlockRoleSkinList.Clear();
        UnlockRoleSkinList.AddRange(data.Skins.Distinct());
        ExpandTimes = data.ExtendTimes;
        ClearHeroData();
        foreach (var (id, hero) in data.Roles)
        {
            var position = GetFormationIndex(data.BattleRoles, id);
            if (position < HeroTeam.Length)
                AddNewHeroCard(hero, position);
            else
                Utils.Debugger.LogErrorFormat("上阵错误 {0} -> {1}", position, hero.RoleId);
        }
    }

    private void ReportHeroChange() => DataContainerUpdateEventManager.AddEvent(nameof(HeroCardModel), _heroCardList);
}
