using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.Battle;

/// <summary>The floor of a field is ground the fight stands on, not a mark over the view.</summary>
public sealed class FieldFloorTests : WorldFixture
{
    private const int FogTower = 30001;

    /// <summary>How far a colour channel moves before a player sees the change.</summary>
    private const int Seen = 24;

    /// <summary>
    /// The runes inlaid in the fog tower's floor are faint: where they lie, the floor changes little, so that their rings
    /// and glyphs do not read as a sight drawn over the fight.
    /// </summary>
    [Fact]
    public void The_runes_of_the_fog_towers_floor_barely_change_the_view()
    {
        LevelCommand.Start(Game, FogTower);
        Game.Wait(1);
        // The fight stands still, so that only the runes differ between the two pictures.
        Time.Scale = 0;
        var runes = Game.Find("Runes");
        var shown = Pixels();
        runes.SetActive(false);
        var bare = Pixels();

        var marked = shown.Zip(bare).Count(pair => Differs(pair.First, pair.Second));
        Assert.True(marked < shown.Length / 100, $"the runes change {marked} of {shown.Length} pixels of the view");
    }

    private static bool Differs(uint one, uint other) =>
        Enumerable
            .Range(0, 3)
            .Any(channel =>
                Math.Abs((int)((one >> (8 * channel)) & 0xFF) - (int)((other >> (8 * channel)) & 0xFF)) > Seen
            );

    private uint[] Pixels()
    {
        Game.Step();
        using var picture = Game.View.Capture();
        return
        [
            .. from y in Enumerable.Range(0, picture.Height)
            from x in Enumerable.Range(0, picture.Width)
            select (uint)picture.GetPixel(x, y),
        ];
    }
}
