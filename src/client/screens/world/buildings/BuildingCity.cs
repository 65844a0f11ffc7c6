namespace Lanternmarch.Client;

/// <summary>Keeps the option panel on whichever building is selected.</summary>
public sealed class BuildingCity : GameComponent
{
    public BuildingOption optionObj = null!;

    public void ShowInfo(MapBuilding? build) => optionObj.ShowInfo(build);

    protected override void Start() => Battle.Instance?.OnSelectBuildingEvent = ShowInfo;

    protected override void LateUpdate() => optionObj.UpdateCustom();
}
