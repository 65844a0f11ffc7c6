using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.Battle;

using Battle = Lanternmarch.Client.Battle;

/// <summary>
/// On the map the floating words of a kill keep between the columns of buttons down the main screen's sides, where
/// "EXP 4" from a slime felled under the right column drifted into the caption of its Gifts.
/// </summary>
public sealed class MapNumberTests : WorldFixture
{
    [Theory]
    [InlineData(30f)]
    [InlineData(690f)]
    public void A_kills_words_keep_off_the_main_screens_columns(float x)
    {
        var camera = Camera.Main!;
        var at = camera.ScreenToWorldPoint(new Vector3(x, Screen.Size.Y / 2, 0));
        Battle.Instance.PopText("EXP 4", new Vector2(at.X, at.Y), 0.8f, 2, PopTextType.Experience);
        var clear = ViewFraming.ClearOnScreen(Screen.Size);
        var seen = 0;
        for (var frame = 0; frame < 40; frame++, Game.Step())
            foreach (var text in Battle.Instance.damageTextGenerate.GetComponentsInChildren<DamageText>())
                if (
                    text is { GameObject.ActiveInHierarchy: true, dmgTextRefab.Value: "EXP 4" }
                    && GuideSight.Lines(text.dmgTextRefab) is { } lines
                )
                {
                    seen++;
                    Assert.True(
                        lines.XMin >= clear.XMin - 1 && lines.XMax <= clear.XMax + 1,
                        $"the words span {lines.XMin:0}-{lines.XMax:0}, beyond the columns at {clear.XMin:0} and {clear.XMax:0}"
                    );
                }
        Assert.True(seen > 0, "the words never showed");
    }
}
