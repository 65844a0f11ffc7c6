namespace Lanternmarch.Engine;

/// <summary>One playing of a clip. The main thread writes the settings; the device's thread reads them and mixes.</summary>
internal sealed class AudioChannel(Task<short[]>? rendering, int priority)
{
    private double _frame;
    private float _heardLeft;
    private float _heardRight;

    public int Priority { get; } = priority;
    public float Left { get; set; }
    public float Right { get; set; }
    public float Speed { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool Stopped { get; set; }

    /// <summary>Adds the next stretch to interleaved stereo. False once there is no more to play.</summary>
    public bool MixInto(Span<float> output)
    {
        if (rendering is not { IsCompletedSuccessfully: true, Result: var samples })
            return !Stopped && rendering is { IsFaulted: false };

        var stopped = Stopped;
        var (left, right) = stopped ? (0f, 0f) : (Left, Right);
        if (_frame == 0)
            (_heardLeft, _heardRight) = (left, right);
        Mix(samples, output, left, right);
        (_heardLeft, _heardRight) = (left, right);
        return !stopped && _frame < samples.Length / 2;
    }

    /// <summary>The volume slides across the stretch, as a jump would click.</summary>
    private void Mix(short[] samples, Span<float> output, float left, float right)
    {
        var frames = samples.Length / 2;
        for (var i = 0; i < output.Length && _frame < frames; i += 2)
        {
            var at = (int)_frame;
            var next = (at + 1) % frames;
            var between = (float)(_frame - at);
            var slide = (float)i / output.Length;
            output[i] +=
                float.Lerp(samples[2 * at], samples[2 * next], between)
                * float.Lerp(_heardLeft, left, slide)
                / short.MaxValue;
            output[i + 1] +=
                float.Lerp(samples[2 * at + 1], samples[2 * next + 1], between)
                * float.Lerp(_heardRight, right, slide)
                / short.MaxValue;
            _frame += Speed;
            if (Loop && _frame >= frames)
                _frame -= frames;
        }
    }
}
