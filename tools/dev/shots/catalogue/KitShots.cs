/*
 * Lists the shots of shared interface pieces: the control gallery, message boxes, the
 * buy-or-advert offer, and a tip together with a rolling announcement. All but the last go through
 * AtMenu, which starts from a launch with a new account, reaches the menu and then opens the piece
 * over it. The last runs in the world and feeds the client a notice built here.
 */
using ClientFramework;
using Google.Protobuf;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Engine.Services;
using proto.notice;

namespace Lanternmarch.Dev;

public sealed class KitShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            AtMenu("Gallery", ShowGallery, "Gallery/Dropdown"),
            // The box that a lost connection opens, with its own two answers.
            AtMenu(
                "MessageBox",
                () => Utils.UI.OpenMsgBox("", "Tips_NetFail", null, null, "Tips_Reconnect", "Tips_Exit")
            ),
            // A fight's result that the folder refused, with the longest of its reasons.
            AtMenu(
                "FightNotSaved",
                () =>
                    Utils.UI.OpenMsgBox("", "BattleError_Unwritable", null, null, "BattleError_Retry", "BattleError_1")
            ),
            AtMenu("BuyOrAdvert", OfferAttempt),
            // In the world, where announcements come: the server's notice carries a text for each language.
            new(
                "TipAndAnnouncement",
                _ =>
                {
                    // The tip and the announcement are started one after the other so that both
                    // are in one picture.
                    Utils.UI.OpenUITips("Tips_DiamondNotEnough");
                    // The client method takes text, so the notice is turned into JSON first.
                    ClientEntry.Global.UpdateRollingNotice(JsonFormatter.Default.Format(LanternLit));
                }
            )
            {
                Settle = 1.6f,
            },
        ];

    /// <summary>
    /// The keys are the names of Language members, so the English text sits under "English";
    /// renaming a member changes its key too.
    /// </summary>
    private static readonly RollNotice LanternLit = new()
    {
        LanaugeNotice =
        {
            [nameof(Language.English)] = new Notice
            {
                Content = "Rowan has lit the lantern of the old road!",
                RollCount = 1,
            },
            [nameof(Language.ChineseSimplified)] = new Notice { Content = "罗恩点亮了古道的提灯！", RollCount = 1 },
        },
    };

    private static void ShowGallery()
    {
        // The copy is renamed because the shot's path Gallery/Dropdown starts with that name.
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

    /// <summary>
    /// Takes an action without a driver, since ReachMenu is the only driving these shots need.
    /// </summary>
    private static Shot AtMenu(string name, Action open, params string[] tabs) =>
        new(
            name,
            game =>
            {
                // The menu must stand first, or the piece would be opened during loading.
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
