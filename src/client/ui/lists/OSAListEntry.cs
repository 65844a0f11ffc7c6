namespace Lanternmarch.Client;

/// <summary>Fills the lists and grids under it with sample entries. The kit's gallery uses it.</summary>
public sealed class OSAListEntry : OSASceneEntry<IOSAAdapter>
{
    private const int SampleCount = 10;

    protected override void OnAllAdaptersInitialized()
    {
        foreach (var adapter in _Adapters)
            adapter.SetItems(Enumerable.Range(0, SampleCount).Select(index => new TestModel($"H{index}")));
    }
}

public sealed class TestModel(string name) : OSABaseModel
{
    public string Name { get; } = name;
}

public sealed class TestSITem : OSABaseItem
{
    public Text Label = null!;

    public override void UpdateViews(OSABaseModel model) => Label.Value = (model as TestModel)?.Name;
}
