using Lanternmarch.Server;
using proto.activity;

namespace Lanternmarch.Dev;

/// <summary>The veteran has watched a few adverts, enough for the first nodes of the advert track.</summary>
internal sealed class VeteranWelfare : IVeteranSetup
{
    public void Apply(Player player) => player.State<AdvertisementTotal>().Times = 6;
}
