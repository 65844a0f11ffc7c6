/*
 * Switches the rig's animation when OnPatrolEvent fires: Init subscribes and shows the current
 * state at once, and OnClear unsubscribes.
 */
namespace Lanternmarch.Client;

/// <summary>The watch house, which shows whether patrol rewards wait.</summary>
public sealed class MapBuilding_Patrol : MapBuilding
{
    public RigPlayer Spine = null!;

    public override void OnClear()
    {
        base.OnClear();
        ClientEntry.Global?.OnPatrolEvent -= ShowRewards;
    }

    protected override void Init()
    {
        ClientEntry.Global.OnPatrolEvent += ShowRewards;
        ShowRewards();
    }

    /// <summary>
    /// Missing patrol data counts as no rewards.
    /// </summary>
    private void ShowRewards() =>
        Spine.Play(ClientEntry.Global.PatrolData is { Rewards.Count: > 0 } ? "animation2" : "animation", true);
}
