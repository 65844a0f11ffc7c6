/*
 * Follows the main team through the role call: heroes toggled in and out of their places, and the
 * hero list that another kind of request fetches under the same call id. The first test reads the
 * stored places after each toggle and compares them with the notice sent. The second checks that
 * both request types are told apart and that unreadable ones are refused.
 */
using proto.inventory;
using proto.role;
using static proto.role.RoleActionType;

namespace Lanternmarch.Server.Tests.Heroes;

public sealed class TeamTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly TestPlayer _player;

    public TeamTests() => _player = _game.NewPlayer();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_main_team_keeps_its_places_as_heroes_leave_and_join_also_after_a_restart()
    {
        // Three heroes start in the team and the fourth stays out, to join later in a place left
        // free.
        var (a, b, c, d) = _player.Read(player =>
        {
            var leader = player.Team()[0].Id;
            var others = new[] { 2000002, 2000003, 2000004 }.Select(role => player.AddHero(role).Id).ToList();
            player.SetTeam([leader, others[0], others[1]]);
            return (leader, others[0], others[1], others[2]);
        });
        (string Hero, string[] Places)[] steps =
        [
            (b, [a, "", c]),
            (d, [a, d, c]),
            (a, ["", d, c]),
            (c, ["", d]),
            (b, [b, d]),
            (c, [b, d, c]),
        ];

        // A hero who leaves from the middle or front leaves an empty text behind, and one who
        // leaves from the end shortens the list: ["", d, c] without c is ["", d]. A hero who joins
        // takes the first empty place, as b then does, or else a new one at the end.
        foreach (var (hero, places) in steps)
        {
            // Cleared so that the notice read below belongs to this toggle.
            _player.Notices.Clear();
            Toggle(hero);
            Assert.Equal(places, _player.Read(player => player.State<RoleDatas>().BattleRoles.ToList()));
            var notice = _player.Notice<RoleNotification>(GameNoticeCode.RoleUpdate);
            Assert.Equal([hero], places.Contains(hero) ? notice.TeamAdd : notice.TeamDel);
            // Restarted while the first place is empty, so the steps that follow depend on the gap
            // having been saved.
            if (hero == a)
                _game.Restart();
        }
        Assert.Equal([b, d, c], _player.Read(player => player.Team().Select(hero => hero.Id).ToList()));
    }

    [Fact]
    public void The_inventory_request_for_the_hero_list_is_answered_beside_the_hero_actions()
    {
        var (leader, spare) = _player.Read(player => (player.Team()[0].Id, player.AddHero(2000002).Id));
        // A level other than the starting one shows that the list reports the hero's real state.
        _player.Edit(player => player.Hero(spare).Level = 7);

        var list = _player.Call<RoleList>(
            CallIds.RpcRoleAction,
            new ReqRoleAction { Action = InventoryAction.RoleGet }
        );

        Assert.Equal([leader, spare], list.List.Keys.Order());
        var role = list.List[spare];
        Assert.Equal(("2000002", 7, true, false), (role.RoleId, role.Level, role.Active, role.Battle));
        Assert.True(list.List[leader].Battle);
        Assert.Equal(
            err.BadInput,
            _player.Refused(CallIds.RpcRoleAction, new ReqRoleAction { Action = InventoryAction.PetGet })
        );
        // JSON that breaks off is refused, and so is the whole JSON below, which has a field that
        // the request does not know.
        Assert.Equal(err.BadInput, _player.Refused(CallIds.RpcRoleAction, "{ \"action\": "));
        Assert.Equal(
            err.BadInput,
            _player.Refused(CallIds.RpcRoleAction, "{ \"action\": \"ROLE_ACTION_INFO\", \"x\": 1 }")
        );
    }

    /// <summary>
    /// The same request takes a hero in or out, depending on whether the hero is in the team.
    /// </summary>
    private void Toggle(string hero) =>
        _player.Call(
            CallIds.RpcRoleAction,
            new RoleActionReq
            {
                Action = RoleActionBattle,
                Id = hero,
                Extra = "",
            }
        );
}
