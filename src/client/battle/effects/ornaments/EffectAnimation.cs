/*
 * Plays the rig's animations by name: PlayStart runs the start and goes on to the loop once it
 * ends, PlayEnd runs the end, and the caller's callback comes when that animation is over, or at
 * once if its name is empty.
 */
namespace Lanternmarch.Client;

/// <summary>An effect's rig in three phases: start, loop and end. A phase without a name is skipped.</summary>
public sealed class EffectAnimation : GameComponent
{
    public string StartName = "start";
    public string LoopName = "loop";
    public string EndName = "end";
    public SpineAnimation spine = null!;

    public string? CurAnimationName => spine.GetSpine()?.Current?.Name;

    public void PlayStart(Action? callBack)
    {
        if (StartName.Length == 0)
        {
            callBack?.Invoke();
            return;
        }

        spine.Play(
            StartName,
            _ =>
            {
                // Begun before the callback, so that an animation played by the callback comes
                // after the loop and is not replaced by it.
                if (LoopName.Length > 0)
                    spine.PlayLoop(LoopName);
                callBack?.Invoke();
            }
        );
    }

    public void PlayEnd(Action? callBack)
    {
        if (EndName.Length == 0)
            callBack?.Invoke();
        else
            spine.Play(EndName, _ => callBack?.Invoke());
    }
}
