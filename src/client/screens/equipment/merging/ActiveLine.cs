/*
 * Moves a progress image through three states: Activate starts an idle line at zero, Update fills
 * it with elapsed time until it is full, and Clear empties it from any state.
 */
namespace Lanternmarch.Client;

public enum ActiveLineState
{
    Off,
    Runing,
    On,
}

/// <summary>A line that slowly fills with light, from a picked piece towards the result.</summary>
public sealed class ActiveLine : Behaviour
{
    private const float FillPerSecond = 0.1f;

    public Image Progress = null!;

    public ActiveLineState State { get; private set; }

    public void Activate()
    {
        // A filling or full line ignores the call, so redraws do not restart it.
        if (State == ActiveLineState.Off)
            (State, Progress.FillAmount) = (ActiveLineState.Runing, 0);
    }

    public void Clear() => (State, Progress.FillAmount) = (ActiveLineState.Off, 0);

    protected override void Update()
    {
        if (State != ActiveLineState.Runing)
            return;

        Progress.FillAmount = Math.Min(1, Progress.FillAmount + FillPerSecond * Time.DeltaTime);
        if (Progress.FillAmount >= 1)
            State = ActiveLineState.On;
    }
}
