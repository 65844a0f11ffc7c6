using proto.level;
using proto.role;

namespace Lanternmarch.Server;

public static class Appraisal
{
    /// <summary>Brings the heroes' power up to date, and gives their attributes by hero id.</summary>
    public static Dictionary<string, Attrs> Appraise(this Player player, IEnumerable<RoleData> heroes)
    {
        var attributes = new Dictionary<string, Attrs>();
        player.Appraise(heroes, (hero, sheet, sent) => attributes[hero.Id] = sheet.ToWire(sent));
        return attributes;
    }

    /// <summary>Brings the heroes' power up to date.</summary>
    public static void UpdatePower(this Player player, IEnumerable<RoleData> heroes) => player.Appraise(heroes, null);

    private static void Appraise(
        this Player player,
        IEnumerable<RoleData> heroes,
        Action<RoleData, HeroSheet, SortedSet<int>>? tell
    )
    {
        var bonuses = new AccountBonuses();
        player.Raise(bonuses);
        var worn = player.Equipment().ToLookup(piece => piece.Wearer);
        var sent = player.State<SentAttributes>().Ids;
        foreach (var hero in heroes)
        {
            var sheet = new HeroSheet(player.Tables, hero, worn[hero.Id], bonuses);
            hero.Power = sheet.Power;
            foreach (var id in sheet.PlainIds)
                sent.Add(id);
            tell?.Invoke(hero, sheet, sent);
        }
    }

    /// <summary>One of the player's teams, as another player sees and fights it.</summary>
    public static List<ArenaRole> TeamOnShow(this Player player, int type = Teams.Main)
    {
        var team = player.Team(type);
        var attributes = player.Appraise(team);
        return team.ConvertAll(hero =>
            OnShow(hero, attributes[hero.Id], hero.Equips.Values.Select(id => player.Piece(id).Cid))
        );
    }

    internal static ArenaRole OnShow(RoleData hero, Attrs attributes, IEnumerable<int> equipment) =>
        new()
        {
            RoleId = hero.RoleId,
            Level = hero.Level,
            Star = hero.Star,
            Skin = hero.Skin,
            WakeLevel = hero.WakeLevel,
            Attrs = attributes,
            Equips = { equipment },
        };

    /// <summary>The client never clears an attribute, so one that was sent once is sent ever after, if only as 0.</summary>
    private sealed class SentAttributes
    {
        public SortedSet<int> Ids { get; } = [];
    }
}
