using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using static Lanternmarch.Client.Const.Path;

namespace Lanternmarch.Client.Tests.Guide;

/// <summary>What the tutorial's words and hand keep in sight on a screen, read from the screen itself.</summary>
public sealed class GuideSightTests : WorldFixture
{
    /// <summary>
    /// A hero drawn on the reveal stands in the summoning's glow, itself drawn as a figure: the glow is no face, and
    /// counted as one it was a band across the screen that sent the words over the hero's name ribbon.
    /// </summary>
    [Fact]
    public void The_faces_on_a_reveal_are_the_heroes_and_not_the_summonings_glow()
    {
        Utils.UI.OpenUI(PrefabUI.UIGachaRecruit, 0);
        Game.Tap("Pools/Elite");
        Game.Tap("OnceButton");
        Game.Until("UIGachaRecruitResult/BtnRoot/Again", 20);
        var screen = Game.Find("UIGachaRecruitResult").RectTransform;
        var figures = screen
            .GetComponentsInChildren<RigPlayer>()
            .Where(figure => figure.GameObject.ActiveInHierarchy)
            .ToList();
        Assert.Contains(figures, figure => figure.Rig?.Name == "Summon");

        var faces = GuideSight.Faces(screen);

        var heads = figures
            .Where(figure => figure.BonePosition("head") is not null)
            .Select(figure => Canvas.WorldToScreen(figure.Transform, figure.BonePosition("head")!.Value))
            .ToList();
        Assert.NotEmpty(heads);
        Assert.Equal(heads.Count, faces.Count);
        Assert.All(heads, head => Assert.Contains(faces, face => face.Grown(1).Contains(head)));
    }
}
