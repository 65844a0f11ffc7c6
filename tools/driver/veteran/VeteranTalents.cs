using Lanternmarch.Server;
using Lanternmarch.Tables;
using proto.user;

namespace Lanternmarch.Dev;

/// <summary>Part of the way up the talent path, with the next steps of both lanes within reach.</summary>
internal sealed class VeteranTalents : IVeteranSetup
{
    private const int LastCommon = 18;
    private const int LastKey = 15;

    public void Apply(Player player)
    {
        var unlocked = player.State<EvolveData>();
        (unlocked.Commons, unlocked.Special) = (LastCommon, LastKey);
        foreach (var talent in player.Tables.All<DRTalent>().Where(row => row.Id <= LastKey && row.KeyEft > 0))
            player.GrantPrivilege(talent.KeyEft);
        player.AllHeroesChanged();
    }
}
