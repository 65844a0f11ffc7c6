/*
 * Checks that the rig check finds fault with a striking clip that has no loop count or no moment
 * of impact, running each case as a lone clip.
 */
using Lanternmarch.Client;

namespace Lanternmarch.Dev.Tests.Rigs;

public sealed class RigCheckTests
{
    /// <summary>
    /// The Idle row has both zeros and still passes, so the two rules depend on the action; each
    /// faulty row must yield exactly one fault.
    /// </summary>
    [Theory]
    [InlineData(HeroAction.Atk, 1, 0.25f, null)]
    [InlineData(HeroAction.Atk, 0, 0.25f, "loops")]
    [InlineData(HeroAction.Skill2, 1, 0f, "event time")]
    [InlineData(HeroAction.CollectLop, 0, 0.3f, "loops")]
    [InlineData(HeroAction.Idle, 0, 0f, null)]
    public void ABlowNeedsACountedClipWithAMomentOfImpact(HeroAction action, int count, float eventTime, string? cause)
    {
        var faults = RigCheck
            .StrikeFaults([
                new AnimationSpdData
                {
                    Action = action,
                    Count = count,
                    EventTime = eventTime,
                },
            ])
            .ToList();

        if (cause is null)
            Assert.Empty(faults);
        else
            Assert.Contains(cause, Assert.Single(faults));
    }
}
