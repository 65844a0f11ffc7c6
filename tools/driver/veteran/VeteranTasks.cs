using Lanternmarch.Server;
using proto.user;

namespace Lanternmarch.Dev;

/// <summary>Three days signed in, and a morning's hunting towards today's tasks.</summary>
internal sealed class VeteranTasks : IVeteranSetup
{
    private const int DaysSigned = 3;

    public void Apply(Player player)
    {
        var signIn = player.State<SignInAward>();
        signIn.SevenDay = signIn.CountDay = DaysSigned;
        player.Did(TaskCondition.MonsterKilled, 120);
        player.Did(TaskCondition.ResourceHarvested, 20);
    }
}
