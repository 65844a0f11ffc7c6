using proto.user;

namespace ClientFramework;

// The book of hero records, each of which can be raised as far as its hero's star.
public partial class GlobalComponent
{
    public ArchiveDatas? HeroRecardData { get; private set; }

    public Task RpcHeroRecardInfo() =>
        Fetch(C_SMsg.rpc_archive_info, "", ArchiveDatas.Parser, reply => HeroRecardData = reply);

    public Task ReqHeroRecardUpStar(int id, Action? callback = null) =>
        Fetch(
            C_SMsg.rpc_archive_upgrade,
            id.ToString(),
            ArchiveDatas.Parser,
            reply =>
            {
                HeroRecardData = reply;
                callback?.Invoke();
            }
        );

    public ArchiveData? GetData(int id) => HeroRecardData?.Data.GetValueOrDefault(id);

    /// <summary>Whether the record can take its next star.</summary>
    public bool GetStarIsEnough(DRHeroRecord? table)
    {
        if (
            table is null
            || Utils.Table.Load<DRRole>(table.LinkRole) is not { } role
            || GetData(table.Id) is not { } record
        )
            return false;

        // The best copy counts: the roster is held weakest first.
        var owned = 0;
        foreach (var card in _heroCardList)
        {
            if (card.roleTable == role)
                owned = Math.Max(owned, card.StarLevel);
        }
        return record.Star == 0 || record.Star < Math.Min(owned, role.MaxStar);
    }

    /// <summary>The bonus of all raised records, by attribute id.</summary>
    public Dictionary<int, float> GetHeroRecordAttAdd()
    {
        var bonus = new Dictionary<int, float>();
        foreach (var row in Utils.Table.Rows<DRHeroRecord>())
        {
            if (GetData(row.Id) is not { Star: >= 1 and var star })
                continue;

            foreach (var (id, value) in row.BaseAttr)
                bonus[id] = bonus.GetValueOrDefault(id) + value;
            foreach (var (id, value) in star > 1 ? row.GrowAttr : [])
                bonus[id] = bonus.GetValueOrDefault(id) + value * (star - 1);
        }
        return bonus;
    }
}
