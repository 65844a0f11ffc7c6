/*
 * Kills one hero of a running team and checks, against a teammate left standing, that the revive
 * head shows for the fallen one alone while its action bar stays active.
 */
namespace Lanternmarch.Client.Tests.Battle;

using Battle = Lanternmarch.Client.Battle;

public sealed class FallenHeroTests : WorldFixture
{
    [Fact]
    public void A_fallen_hero_leaves_its_face_beside_the_bar_that_counts_down_to_its_return()
    {
        var (fallen, standing) = (Battle.Instance.HeroTeams[0], Battle.Instance.HeroTeams[1]);
        fallen.KillSelf();
        Game.Wait(3);

        var root = fallen.LogicRoot!;
        Assert.True(root.actionbar.GameObject.ActiveInHierarchy);
        Assert.True(root.reviveHead!.GameObject.ActiveInHierarchy);
        // Head is a slash-separated path, and the sprite is named by its last segment.
        Assert.Equal(fallen.roleTable.Head.Split('/')[^1], root.reviveHead.Sprite?.Name);
        Assert.False(standing.LogicRoot!.reviveHead!.GameObject.ActiveInHierarchy);
    }
}
