using proto.inventory;

namespace ClientFramework;

// Collectible pieces and their suits, which give fight effects to every hero.
public partial class GlobalComponent
{
    private const int StarsPerTier = 5;
    private const int HighestStarTier = 3;

    private bool hasRefreshCollecitonHero;

    public static event Action? _CollectionUpdateEvent;

    public static Action? UpdateCollectionPage { get; set; }
    public CollectionDatas CollectionDatas { get; private set; } = new();

    public Task RpcCollectionDatas() =>
        CollectionCall(C_SMsg.rpc_collection_info, "", () => _CollectionUpdateEvent?.Invoke());

    public void RpcCollectionUpgrade(int id, Action? UpdatePage = null) =>
        CollectionCall(
                C_SMsg.rpc_collection_upgrade,
                id.ToString(),
                () =>
                {
                    UpdatePage?.Invoke();
                    UpdateCollectionPage?.Invoke();
                    _CollectionUpdateEvent?.Invoke();
                    hasRefreshCollecitonHero = true;
                    ReportCollectionUpgrade(id);
                }
            )
            .Forget();

    /// <param name="dic">Counts by item id.</param>
    public Task RpcCollectionResolve(Dictionary<string, long> dic, Action? UpdatePage = null) =>
        CollectionCall(
            C_SMsg.rpc_item_resolve,
            PlainJson.Write(dic),
            () =>
            {
                UpdatePage?.Invoke();
                MDEvent_CollectionResolve(dic);
            }
        );

    /// <summary>Null for a piece that is not owned.</summary>
    public int? GetCollectionLevel(int id) => CollectionDatas.Datas.GetValueOrDefault(id)?.Level;

    /// <summary>The pieces that can rise now, best first.</summary>
    public Queue<DRCollection> GetUpgradeCollection() =>
        new(Utils.Table.Rows<DRCollection>().Where(CanRise).OrderByDescending(piece => piece.Quality));

    /// <summary>Whether <see cref="GetUpgradeCollection"/> would hold any, found without making it: the badge pass asks.</summary>
    public bool AnyUpgradeCollection()
    {
        var pieces = Utils.Table.Rows<DRCollection>();
        for (var index = 0; index < pieces.Count; index++)
        {
            if (CanRise(pieces[index]))
                return true;
        }
        return false;
    }

    private bool CanRise(DRCollection piece)
    {
        var level = GetCollectionLevel(piece.Id) ?? 0;
        return level < piece.MaxLv
            && UpgradeCost(piece.LvGroup, level) is { } cost
            && GetItemCount(piece.Material) >= cost.Material
            && GetItemCount(Const.CollectionCurrency) >= cost.Up;
    }

    /// <summary>The group's row for that level: its rows in table order count the levels from 0.</summary>
    private static DRCollectionUpgrade? UpgradeCost(int group, int level)
    {
        var rows = Utils.Table.Rows<DRCollectionUpgrade>();
        for (var index = 0; index < rows.Count && level >= 0; index++)
        {
            if (rows[index].Group == group && level-- == 0)
                return rows[index];
        }
        return null;
    }

    /// <summary>The sum of a suit's levels, or -1 while a piece is missing.</summary>
    public int GetCollectionSuitUnlockStar(DRCollectionMatched? table) =>
        table is null ? -1 : CurioRules.SuitLevel(table, GetCollectionLevel);

    /// <summary>The tier, from 0 (empty) to 3, in which one of the five star slots is drawn.</summary>
    public int GetCollectionStaIndex(int index, int star) =>
        Math.Clamp((star - index + StarsPerTier - 1) / StarsPerTier, 0, HighestStarTier);

    /// <summary>The material of pieces at their highest level, as counts by item id.</summary>
    public Dictionary<string, long> GetMaxStarCollection() =>
        OwnedCollections()
            .Where(owned => owned.Level >= owned.Piece.MaxLv && GetItemCount(owned.Piece.Material) > 0)
            .Select(owned => owned.Piece.Material)
            .Distinct()
            .ToDictionary(material => material.ToString(), GetItemCount);

    /// <summary>The skill ids that pieces and suits grant; one may occur several times.</summary>
    public List<int> GetCollectionEffect() =>
        CurioRules.Skills(OwnedCollections(), Utils.Table.Rows<DRCollectionMatched>(), GetCollectionLevel);

    /// <summary>After upgrades, has the heroes on the field take up their new effects.</summary>
    public void RefreshCollectionHero()
    {
        if (hasRefreshCollecitonHero && Battle.Instance != null)
            OnHeroChangeEvent?.Invoke([
                .. Battle.Instance.HeroTeams.Select(hero => hero.heroData?.RoleData?.Id).OfType<string>(),
            ]);
        hasRefreshCollecitonHero = false;
    }

    private IEnumerable<(DRCollection Piece, int Level)> OwnedCollections()
    {
        foreach (var (id, data) in CollectionDatas.Datas)
        {
            if (Utils.Table.Load<DRCollection>(id) is { } piece)
                yield return (piece, data.Level);
        }
    }

    private void ReportCollectionUpgrade(int id)
    {
        if (GetCollectionLevel(id) is not { } level)
            return;

        MDEvent_CollectionUpgrade(id, level);
        ChannelLogic.SetUserProperties(
            EMUserProperties.tmp_CollectionLvSum,
            CollectionDatas.Datas.Values.Sum(data => data.Level).ToString(),
            ShuShuSetType.user_set
        );
    }

    private Task CollectionCall(string id, string payload, Action then) =>
        Fetch(
            id,
            payload,
            CollectionDatas.Parser,
            reply =>
            {
                CollectionDatas = reply;
                then();
            }
        );
}
