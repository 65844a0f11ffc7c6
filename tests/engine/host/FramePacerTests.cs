/*
 * Feeds a FramePacer simulated display times and checks how many logic frames it hands out and how
 * many refreshes are drawn.
 */
namespace Lanternmarch.Engine.Tests.Host;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(144, 60, 600)]
    [InlineData(60, 45, 450)]
    [InlineData(30, 60, 300)]
    public void Logic_keeps_sixty_frames_a_second_whatever_is_drawn(int displayRate, int cap, int expectedDrawn)
    {
        var pacer = new FramePacer();
        var (logic, drawn) = (0, 0);
        // Ten simulated seconds: at 30 Hz, 300 refreshes must still yield 600 logic frames.
        for (var refresh = 0; refresh < displayRate * 10; refresh++)
        {
            var (frames, _) = pacer.Advance(1.0 / displayRate);
            logic += frames;
            drawn += pacer.ShouldDraw(frames, cap) ? 1 : 0;
        }

        Assert.Equal((600, expectedDrawn), (logic, drawn));
    }

    [Fact]
    public void A_stall_is_not_caught_up_and_not_lost()
    {
        var (frames, stall) = new FramePacer().Advance(30);

        Assert.InRange(frames, 1, 5);
        // The tolerance exceeds one frame, about 0.0167 seconds.
        Assert.Equal(30, frames * Time.FrameLength + stall, 0.02);
    }
}
