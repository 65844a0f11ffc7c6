using Lanternmarch.Server;
using proto.shop;

namespace Lanternmarch.Dev;

/// <summary>The offers that the veteran's levels brought ran out long ago.</summary>
internal sealed class VeteranOffers : IVeteranSetup
{
    public int Order => 300;

    public void Apply(Player player) => player.State<LimitGifts>().LimitGifts_.Clear();
}
