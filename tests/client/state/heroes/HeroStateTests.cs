/*
 * Runs a live game and checks that hero changes made on its server show in the client's cards and
 * teams. A change comes either from a client call, sent through Act, or from Game.OnServer, which
 * alters the player directly and is followed by a wait where the client has to catch up. The tests
 * pick heroes by their properties, not by fixed ids, so they depend on the starting roster holding
 * a match.
 */
using Lanternmarch.Engine;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.TableDefine.Level;
using static Lanternmarch.Tables.TableKinds;

namespace Lanternmarch.Client.Tests.State.Heroes;

/// <summary>The player's heroes as the server changes them: their teams, their outfits and new heroes set aside.</summary>
public sealed class HeroStateTests : WorldFixture
{
    private const int Rowan = 2000001;

    [Fact]
    public void Team_changes_reach_the_cards_and_outlast_a_restart()
    {
        var team = Global.GetHeroTeam(TeamType.Normal);
        var leaving = Global.HeroTeam[0]!;
        // The spare is outside the team and shares no table row with a member, so it is not a
        // second copy of one.
        var spare = Global.HeroCards.First(card =>
            card.TeamPos < 0 && !team.Exists(member => member.roleTable == card.roleTable)
        );
        // A mode without a team is needed, so that the creation below has something to add. First
        // throws if every mode has one.
        var mode = Enum.GetValues<TeamType>()
            .First(type => type > TeamType.Normal && Global.GetLevelTeam(type) is null);

        // RpcFormation works as a toggle: a hero in the team leaves it and one outside joins. The
        // leaver goes first to open a place, and that place is read before the spare fills it.
        Act(Global.RpcFormation(leaving.serID, TeamType.Normal), () => leaving.TeamPos < 0);
        var freed = Global.GetEmptyTeamPoint();
        Act(Global.RpcFormation(spare.serID, TeamType.Normal), () => spare.TeamPos >= 0);
        Assert.Same(spare, Global.HeroTeam[freed]);
        Assert.Equal(freed, spare.TeamPos);

        Act(Global.RpcTeamCreate([(int)mode]), () => Global.GetLevelTeam(mode) is not null);
        // The new mode team starts with the normal team's heroes, the spare among them, so the
        // next call takes the spare out of it.
        Assert.True(spare.InTeam(mode));
        Act(Global.RpcFormation(spare.serID, mode), () => !spare.InTeam(mode));
        Assert.True(Global.HeroIsInLevelTeam(Global.GetHeroTeam(TeamType.Normal).First(card => card != spare).serID));

        // Ids are noted instead of cards, to compare across the restart. This list keeps the order
        // and the empty places, while Ids sorts, so the mode team is compared by membership only.
        var places = Global.HeroTeam.Select(card => card?.serID).ToList();
        var modeTeam = Ids(Global.GetHeroTeam(mode));
        Game.Restart();
        Game.EnterWorld();

        // Every hero stands where they stood, also the one who took the place that another left.
        Assert.Equal(places, Global.HeroTeam.Select(card => card?.serID));
        Assert.Equal(modeTeam, Ids(Global.GetHeroTeam(mode)));
        Assert.DoesNotContain(spare.serID, modeTeam);
        // A card's own place and the team list must agree both ways: a place of 0 or more exactly
        // when the list holds the card.
        Assert.All(Global.HeroCards, card => Assert.Equal(card.TeamPos >= 0, Global.HeroTeam.Contains(card)));
    }

    [Fact]
    public void A_hero_in_the_team_who_changes_outfit_keeps_their_place_when_an_earlier_place_is_empty()
    {
        // A place above 0 is required, so that place 0 can be emptied in front of this hero.
        var dressed = Global.HeroTeam.First(card => card is { TeamPos: > 0, roleTable.SkinList.Count: > 0 })!;
        var skin = dressed.roleTable.SkinList[0];
        Game.OnServer(player => player.State<proto.role.RoleDatas>().Skins.Add(skin));
        var leaving = Global.HeroTeam[0]!;
        Act(Global.RpcFormation(leaving.serID, TeamType.Normal), () => leaving.TeamPos < 0);
        var place = dressed.TeamPos;

        Act(Global.RpcWearSkin(dressed.serID, skin, dressed.roleTable.Id), () => dressed.SkinID == skin);

        Assert.Equal(place, dressed.TeamPos);
        Assert.Same(dressed, Global.HeroTeam[place]);
        // Had the outfit change seated the hero anew in the first empty place, they would stand
        // here.
        Assert.Null(Global.HeroTeam[0]);
    }

    [Fact]
    public void With_the_privilege_and_the_switch_on_new_humble_heroes_are_set_aside_for_dismissal()
    {
        const int HumbleRole = 2000005;
        const int RosterPrivilege = 4801;
        var count = Global.HeroCards.Count;
        // This first humble hero is the control: it arrives before the privilege and the switch,
        // and must not be set aside.
        Game.OnServer(player => player.AddHero(HumbleRole));
        Game.Until(() => Global.HeroCards.Count == count + 1, "a hero without the privilege");
        Assert.Empty(Global.TempResolveIdList);

        Game.OnServer(player => player.GrantPrivilege(RosterPrivilege));
        Game.Until(() => Global.GetPrivilegeId(PrivilegeType.AutoResolve) > 0, "the privilege");
        Global.UpdateAutoResolveStatue(true);
        var (humble, proud) = ("", "");
        // The ids are known only once the server has made the heroes. The proud one is added last,
        // and the wait is for its card.
        Game.OnServer(player => (humble, proud) = (player.AddHero(HumbleRole).Id, player.AddHero(Rowan).Id));
        Game.Until(() => Global.GetHeroCard(proud) is not null, "two heroes with it");

        // Only the new arrival is listed: the earlier hero of the same role is not picked up
        // afterwards, and Rowan is not humble.
        Assert.Equal([humble], Global.TempResolveIdList);
    }

    private static List<string> Ids(List<HeroCardModel> cards) => [.. cards.Select(card => card.serID).Order()];

    /// <summary>
    /// Both conditions are needed, as a finished call alone does not show that the cards have
    /// changed. The check in done runs only after the call has completed.
    /// </summary>
    private void Act(Task call, Func<bool> done)
    {
        call.Forget();
        Game.Until(() => call.IsCompleted && done(), "the change");
    }
}
