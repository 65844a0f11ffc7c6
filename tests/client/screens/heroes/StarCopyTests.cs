/*
 * Gives the player, on the server, a spare copy of the first hero in the normal team and puts it
 * in the PVP team, then tries to choose it on the star page. The tap must bring a tip with the
 * reason and leave the count of chosen copies at zero.
 */
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client.Tests.Screens.Heroes;

/// <summary>The copies that a star takes are chosen only among heroes that the server would let go.</summary>
public sealed class StarCopyTests : WorldFixture
{
    [Fact]
    public void A_copy_in_a_modes_team_is_not_chosen_and_says_why()
    {
        var hero = Global.GetHeroTeam(TeamType.Normal)[0];
        // The star's cost is keyed by the star level of the copies it takes, so a copy added at
        // the first key fits the cost.
        var star = Global.FindRoleStarUpgrade(hero.roleTable.Camp, hero.StarLevel)!.CardNum.Keys.First();
        var copy = "";
        Game.OnServer(player =>
        {
            copy = player.AddHero(hero.roleTable.Id, star).Id;
            player.SetTeam([copy], (int)TeamType.PVP);
        });
        // The modes' teams come with the login.
        Game.Restart();
        Game.EnterWorld();
        new Explorer(Game).Rest(3);
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIHeroInfo, hero.serID);
        Game.Tap("UIHeroInfo/Tabs/2");
        Game.Tap("StarPage/Copy");

        Game.Until("UIFlitterHeroBag/HeroCardIconPrefab");
        // Cards are matched by the copy's id, since another card may show the same hero.
        var cell = Scenes
            .ActiveObjects()
            .Select(node => node.GetComponent<HeroCardIconPrefab>())
            .OfType<HeroCardIconPrefab>()
            .First(card => card.data?.heroData.serID == copy);
        Game.Tap(cell.Transform.Path);
        Game.Until("UITips/\"This copy stands in a team. Take it out of the team first.\"");
        Game.Tap("UIFlitterHeroBag/Done");

        Game.Expect("StarPage/Chosen", "0/1");
    }
}
