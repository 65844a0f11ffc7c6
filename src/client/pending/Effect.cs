namespace Lanternmarch.Client;

// TODO: build with the battle's effects.
public partial class Effect : EntityBase
{
    public float SetEffect(Vector3 start, Vector3 target, bool _IsTargetPos, bool _autoReturn) => 0;

    public void SetParent(Transform parent, Vector3 start, Vector3 target, bool _autoDelete) { }
}
