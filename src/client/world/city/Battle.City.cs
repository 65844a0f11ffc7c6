/*
 * Registers the city's buildings, switches the controls between heroes and city, and tracks which
 * building is near and which is shown. UpdateBuild finds the nearest one by distance and tells it
 * of arrival and departure, while UpdateCity turns taps into showing or hiding. Both act through
 * the building's own methods, which call back into ShowBuild, where CurShowBuild is set and
 * listeners are told.
 */
namespace Lanternmarch.Client;

public enum ControlModel
{
    Hero = 0,
    City = 1,

    /// <summary>Input is held for a dialogue or a camera move.</summary>
    Wait = 2,
}

// The city's buildings, and who has the controls.
public partial class Battle
{
    private const float BuildingScanInterval = 0.25f;
    private const float BuildingReach = 1.5f;
    private const float HeroesReappearDelay = 0.26f;

    private static bool _ctrlMove = true;

    public CityCamera? cityCamera;

    private readonly List<MapBuilding> mapBuildings = [];
    private float buildTickTime;

    /// <summary>
    /// Reads false while ResourceAnim.Animing is true, even after a set to true. The flag is
    /// static, so it belongs to no single battle and a false lasts until something sets it back.
    /// </summary>
    public static bool CanCtrlMove
    {
        get => _ctrlMove && !ResourceAnim.Animing;
        set => _ctrlMove = value;
    }

    public ControlModel controlModel { get; set; }
    public Action<ControlModel>? OnControlModelChangeEvent { get; set; }
    public Action<MapBuilding?>? OnSelectBuildingEvent { get; set; }
    public MapBuilding? CurNearBuilding { get; private set; }
    public MapBuilding? CurShowBuild { get; private set; }
    public Vector2 bornPosition => bornPoint == null ? Vector2.Zero : bornPoint.Transform.Position2D;

    public void SetVirtualTargetPos(Vector2 position) => virturalTarget.Transform.Position = position;

    public void AddBuild(MapBuilding build) => mapBuildings.Add(build);

    public MapBuilding? GetBuildingEntity(int buildid) => mapBuildings.Find(building => building.BuildId == buildid);

    public void RefreshBuildCity() => mapBuildings.ForEach(building => building.Refresh());

    /// <summary>
    /// Where tap circles overlap, the building registered first wins, not the nearest.
    /// </summary>
    public MapBuilding? GetTouchBuild(Vector2 position) =>
        mapBuildings.Find(building =>
            building != null && Vector2.Distance(building.Position, position) < building.radius
        );

    public void ShowBuild(MapBuilding build, bool show)
    {
        // A late hide from a building that is no longer the shown one is dropped: if A opened and
        // then B, A's hide must not clear B.
        if (!show && CurShowBuild != build)
            return;

        CurShowBuild = show ? build : null;
        OnSelectBuildingEvent?.Invoke(CurShowBuild);
    }

    /// <summary>Returns the mode in force, which changes only in the city.</summary>
    public ControlModel ChangeControlModel(ControlModel model)
    {
        if (CurStayChunk is not CityChunk city)
            Utils.UI.OpenUITips("城市中才可切换");
        else if (model == ControlModel.Hero)
            EnterHeroControlModel(resetPos: true);
        else if (model == ControlModel.City)
            EnterCityControlModel(city);
        // Wait, or a refusal outside the city, leaves the mode as it was.
        return controlModel;
    }

    public void EnterCityControlModel(CityChunk city)
    {
        controlModel = ControlModel.City;
        SetVirtualTargetPos(bornPosition);
        cityCamera?.EnableCityModel(true, false);
        cityCamera?.SetMoveRect(city.GetRect());
        OnControlModelChangeEvent?.Invoke(controlModel);
    }

    public void EnterHeroControlModel(bool resetPos)
    {
        controlModel = ControlModel.Hero;
        cityCamera?.EnableCityModel(false, resetPos);
        OnControlModelChangeEvent?.Invoke(controlModel);
        ClientEntry.Scheduler.SchedulerTrigger(
            HeroesReappearDelay,
            this,
            _ => HeroTeams.ForEach(hero => hero.ActorShow())
        );
    }

    public void UpdateBuild(float elapsed)
    {
        // Time adds up only on a chunk with StartMap, since the left test cuts the addition off.
        if (CurStayChunk is not { StartMap: true } || (buildTickTime += elapsed) < BuildingScanInterval)
            return;

        buildTickTime = 0;
        // With a BuildRadius of 0.5 a building counts up to 2.0 from the team; with none in range
        // MinBy gives null.
        var nearest = mapBuildings
            .Where(building => TeamDistance(building.Position) <= building.BuildRadius + BuildingReach)
            .MinBy(building => TeamDistance(building.Position));
        if (CurNearBuilding != nearest)
            CurNearBuilding?.ExistBuild();
        CurNearBuilding = nearest;
        // Repeated at each scan, not just on arrival, which keeps setting the building's closing
        // count back to zero.
        nearest?.EnterBuild();
    }

    public void UpdateCity()
    {
        if (controlModel != ControlModel.City || CurStayChunk is not Client.CityChunk || !Input.PointerUp)
            return;
        // A release over a widget is ignored only while a building is shown, so using its panel
        // does not close it.
        if (CurShowBuild != null && EventSystem.IsPointerOverWidget)
            return;

        if (GetTouchBuild(Utils.CameraHelp.UIWPosToWorld(Input.PointerPosition)) is { } tapped)
            tapped.ShowBuildingState();
        else
            CurShowBuild?.HideBuilingState();
    }
}
