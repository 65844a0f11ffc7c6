namespace Lanternmarch.Engine;

/// <summary>Turns real time into logic frames of a fixed length, and decides which of them are drawn.</summary>
internal sealed class FramePacer
{
    private const double FrameLength = 1.0 / Time.FramesPerSecond;

    // Beyond this the game slows down instead of catching up, which could never end on a slow machine.
    private const int MaxCatchUp = 5;

    // A frame may run this early, so that a display near 60 Hz gets exactly one for each refresh.
    private const double Slack = FrameLength / 8;

    private double _owed;
    private int _drawCredit;

    public double SecondsToNextFrame => Math.Max(0, FrameLength - _owed);

    /// <summary>The frames to run now, and the seconds of a stall that the first must add to unscaled time.</summary>
    public (int Frames, float Stall) Advance(double seconds)
    {
        _owed += seconds;
        var due = Math.Floor((_owed + Slack) / FrameLength);
        var frames = (int)Math.Min(due, MaxCatchUp);
        _owed -= due * FrameLength;
        return (frames, (float)((due - frames) * FrameLength));
    }

    public bool ShouldDraw(int frames, int frameCap)
    {
        _drawCredit += frames * (frameCap > 0 ? frameCap : Time.FramesPerSecond);
        if (_drawCredit < Time.FramesPerSecond)
            return false;
        _drawCredit %= Time.FramesPerSecond;
        return true;
    }
}
