/*
 * Forwards each update of the companion's state machine to the matching update method of its
 * owner, so the states hold no behaviour of their own.
 */
using SimpleFSM;

namespace Lanternmarch.Client;

public abstract class ArifactBaseState(Artifact owner) : BaseState<Artifact>(owner);

public sealed class ArtifactIdle(Artifact owner) : ArifactBaseState(owner)
{
    public override void OnUpdate(float ElapseSeconds) => Owner.UpdateIdle(ElapseSeconds);
}

public sealed class ArtifactContorl(Artifact owner) : ArifactBaseState(owner)
{
    /// <summary>
    /// Steering takes no elapsed time, so the seconds end here.
    /// </summary>
    public override void OnUpdate(float ElapseSeconds) => Owner.UpdateSteered();
}

public sealed class ArtifactAtk(Artifact owner) : ArifactBaseState(owner)
{
    public override void OnUpdate(float ElapseSeconds) => Owner.UpdateAttack(ElapseSeconds);
}
