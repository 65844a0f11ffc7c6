using Lanternmarch.Client;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

public sealed class KitShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            AtMenu("Gallery", ShowGallery, "Gallery/Dropdown"),
            AtMenu("MessageBox", () => Utils.UI.OpenMsgBox("Tips_Exit", null)),
            AtMenu("BuyOrAdvert", OfferAttempt),
            AtMenu(
                "TipAndAnnouncement",
                () =>
                {
                    Utils.UI.OpenUITips("Tips_DiamondNotEnough");
                    Utils.UI.OpenRollingNotice("Rowan has lit the lantern of the old road!");
                }
            ) with
            {
                Settle = 1.6f,
            },
        ];

    private static void ShowGallery()
    {
        EngineObject.Instantiate(Resources.Load<GameObject>("Kit/Gallery")!, Driver.PageAbove("Showcase")).Name =
            "Gallery";
    }

    private static void OfferAttempt() =>
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIMsgBoxBuyOrAD,
            new Utils.UIParameter.UIMsgBoxBuyOrAD
            {
                DiamondCost = 50,
                DiamondMaxTimes = 3,
                ADMaxTimes = 2,
            }
        );

    private static Shot AtMenu(string name, Action open, params string[] tabs) =>
        new(
            name,
            game =>
            {
                game.ReachMenu();
                open();
            },
            tabs
        )
        {
            Start = ShotStart.Launch,
            Account = AccountKind.New,
        };
}
