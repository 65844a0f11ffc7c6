/*
 * Loads one template on request and keeps the PreLoadResource component found on it.
 */
namespace Lanternmarch.Client;

public sealed class PreLoadResource : Behaviour;

public sealed class PreLoadResourceComponent : IGameFrameworkComponent
{
    /// <summary>Empty until someone asks for <see cref="PreLoad"/>; the start-up does not.</summary>
    public PreLoadResource? Resource { get; private set; }

    public override void PreLoad(Action finalCallback) =>
        ClientEntry.DataLoader.LoadData<GameObject>(
            Const.Path.Prefab.PreLoadResource,
            template =>
            {
                // A missing template or component leaves Resource null, and finalCallback still
                // runs, so whoever waits for it can go on.
                Resource = template?.GetComponent<PreLoadResource>();
                finalCallback();
            },
            this
        );
}
