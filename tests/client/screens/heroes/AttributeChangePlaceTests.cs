using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.Screens.Heroes;

/// <summary>The gains that show for a moment after a hero grows stand off the faces on the page beneath.</summary>
public sealed class AttributeChangePlaceTests : WorldFixture
{
    /// <summary>
    /// Gear worn from the hero's gear page, or a level bought on its level page: the rows of the gains leave the hero's
    /// face in sight, where they stood over it.
    /// </summary>
    [Theory]
    [InlineData(1, "GearPage/WearBest")]
    [InlineData(0, "LevelPage/Upgrade")]
    public void The_gains_leave_the_heros_face_in_sight(int tab, string growth)
    {
        Game.Tap("UIWorldMain/Heroes");
        Game.Tap("Bag/\"Lv.40\"");
        Game.Until("UIHeroInfo/LevelPill");
        Game.Tap($"UIHeroInfo/Tabs/{tab}");
        if (tab == 1)
        {
            Game.Tap("GearPage/TakeOff");
            Game.UntilGone("Worn1");
        }
        Game.Tap(growth);
        Game.Until("UIAttributeChange");
        // The rows fade in from a little below their place.
        Game.Wait(0.4f);

        var rows = Canvas.ScreenRect(Game.Find("UIAttributeChange/Rows").RectTransform);
        var faces = GuideSight.Faces(Game.Find("UIHeroInfo").RectTransform);
        Assert.NotEmpty(faces);
        Assert.DoesNotContain(faces, face => face.Overlaps(rows));
    }
}
