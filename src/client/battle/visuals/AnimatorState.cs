namespace Lanternmarch.Client;

/// <summary>Reports the clips that the animator on its object enters and leaves, by the hashes of their names.</summary>
public sealed class AnimatorState : Behaviour, IAnimatorListener
{
    public Action<int>? EnterStateCallBack { get; set; }
    public Action<int>? ExitStateCallBack { get; set; }

    public void OnStateEnter(int nameHash) => EnterStateCallBack?.Invoke(nameHash);

    public void OnStateExit(int nameHash) => ExitStateCallBack?.Invoke(nameHash);
}
