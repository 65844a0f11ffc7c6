using proto.role;
using static proto.role.RoleActionType;

namespace Lanternmarch.Server.Tests;

public sealed class TeamTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly TestPlayer _player;

    public TeamTests() => _player = _game.NewPlayer();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_main_team_keeps_its_places_as_heroes_leave_and_join_also_after_a_restart()
    {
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

        foreach (var (hero, places) in steps)
        {
            _player.Notices.Clear();
            Toggle(hero);
            Assert.Equal(places, _player.Read(player => player.State<RoleDatas>().BattleRoles.ToList()));
            var notice = _player.Notice<RoleNotification>(GameNoticeCode.RoleUpdate);
            Assert.Equal([hero], places.Contains(hero) ? notice.TeamAdd : notice.TeamDel);
            if (hero == a)
                _game.Restart();
        }
        Assert.Equal([b, d, c], _player.Read(player => player.Team().Select(hero => hero.Id).ToList()));
    }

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
