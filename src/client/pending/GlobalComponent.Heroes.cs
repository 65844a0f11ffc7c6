using static Lanternmarch.Client.Const.TableDefine.Level;

namespace ClientFramework;

// TODO: build with the player's heroes and wallet.
public partial class GlobalComponent
{
    public long Diamond => 0;

    public List<HeroCardModel> GetHeroTeam(TeamType team) => [];

    public DRRoleSkin? GetRoleSkin(HeroCardModel? hero) => null;

    public Task RpcRoleAttribute(List<string> heroIds, Action? callback) => Task.CompletedTask;
}
