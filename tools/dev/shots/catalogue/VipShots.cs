/*
 * Declares two shots: one taps through to UIVip, the other opens UIVipUp directly with argument 3.
 */
using Lanternmarch.Client;
using Screens = Lanternmarch.Client.Const.Path.PrefabUI;

namespace Lanternmarch.Dev;

public sealed class VipShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new("Vip", game => game.Tap("UIWorldMain/Vip"), "UIVip/3"),
            new("VipUp", _ => Utils.UI.OpenUI(Screens.UIVipUp, 3)) { Settle = 0.3f },
        ];
}
