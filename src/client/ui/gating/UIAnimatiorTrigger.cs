namespace Lanternmarch.Client;

/// <summary>Lets a control of a template start an animation.</summary>
public sealed class UIAnimatiorTrigger : GameComponent
{
    public Animator animator = null!;
    public string stateName = "";

    /// <summary>Restart the animation even when it is the current one.</summary>
    public bool Repeat;

    public void PlayAnimation()
    {
        if (Repeat || animator.CurrentClip != stateName)
            animator.Play(stateName);
    }
}
