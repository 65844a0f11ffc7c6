namespace Lanternmarch.Engine;

/// <summary>
/// Makes the renderers on and below its object sort as one thing standing at its origin. Among themselves they go by
/// layer and order. Of nested groups the outermost counts.
/// </summary>
public sealed class SortingGroup : SortedBehaviour
{
    private static int _created;

    /// <summary>Changes whenever a group comes or goes, which voids what renderers remember of theirs.</summary>
    internal static int Version { get; private set; }

    internal int Serial { get; } = ++_created;

    protected override void OnEnable() => Version++;

    protected override void OnDisable() => Version++;
}
