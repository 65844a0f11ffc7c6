using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests;

public sealed class SkillSectorTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(22.4f, 0)]
    [InlineData(22.5f, 1)]
    [InlineData(90, 2)]
    [InlineData(180, 4)]
    [InlineData(337.4f, 7)]
    [InlineData(337.5f, 0)]
    [InlineData(350, 0)]
    [InlineData(-10, 0)]
    public void An_area_that_turns_by_eighths_takes_the_sector_that_holds_its_direction(float degrees, int sector) =>
        Assert.Equal(sector, InstantSkillEffect.GetEightDirections(Vector2.FromHeading(degrees)));
}
