/*
 * Follows the selected building on the screen and offers either its upgrade and function or the
 * cost and conditions of building it. ShowInfo takes the selection, fills the labels through
 * RefreshView and places the panel; BuildingCity then calls UpdateCustom in each LateUpdate to
 * refresh the badges and the position. The click handlers act on the stored building id, and a
 * finished construction comes back through OnBuilt, which hides the panel.
 */
namespace Lanternmarch.Client;

/// <summary>Floats on the selected building: its screens if it stands, or else what building it takes.</summary>
public sealed class BuildingOption : GameComponent
{
    public GameObject operationObj = null!;
    public GameObject operationLvUpObj = null!;
    public RectTransform operationFuncObj = null!;
    public Image operationFuncImg = null!;
    public GameObject buildObj = null!;
    public Image CostImg = null!;
    public Text CostNum = null!;
    public Text buildCondition1 = null!;
    public Text buildCondition2 = null!;
    public Image buildIcon = null!;
    public Text buildName = null!;
    public GameObject buildFree = null!;
    public GameObject InfoObj = null!;
    public Text nameLabel = null!;
    public Text levelLabel = null!;

    /// <summary>The badges of the upgrade and of the function.</summary>
    public RedDotItem Options = null!;
    public RedDotItem System = null!;

    private MapBuilding? mapBuild;
    /// <summary>
    /// 0 while nothing is selected; the click handlers that build or open a function test for it.
    /// </summary>
    private int _BuildId;
    /// <summary>
    /// Heights in world units, above and below the building's position, that RefreshView reads and
    /// UpdatePosition turns into screen offsets.
    /// </summary>
    private float Topheight;
    private float Bottomheight;

    private static GlobalComponent Global => ClientEntry.Global;

    public void ShowInfo(MapBuilding? build)
    {
        if (build == null || Utils.Table.Load<DRBuilding>(build.BuildId) is not { } row)
        {
            HideOption();
            return;
        }

        (mapBuild, _BuildId) = (build, build.BuildId);
        Show();
        RefreshView(row, build.TriggerGuideID);
        // Places the panel at once rather than at the next LateUpdate. It has to follow
        // RefreshView, which sets the heights that the placing uses.
        UpdateCustom();
    }

    /// <summary>
    /// Clears the id before hiding, so the Hide below finds 0 and leaves the building's own state
    /// display alone.
    /// </summary>
    public void HideOption()
    {
        (mapBuild, _BuildId) = (null, 0);
        Hide();
    }

    /// <summary>
    /// Hidden directly, with a building still selected, the panel also has that building hide its
    /// state; through HideOption it does not.
    /// </summary>
    public override void Hide()
    {
        base.Hide();
        if (_BuildId > 0)
            Battle.Instance?.GetBuildingEntity(_BuildId)?.HideBuilingState();
    }

    public void UpdateCustom()
    {
        if (mapBuild == null)
            return;

        Options.SetData(RedDotManage.CheckCustomArgs(RedDotType.BuildMainWithOutSystem, _BuildId));
        System.SetData(RedDotManage.CheckCustomArgs(RedDotType.BuildSystem, _BuildId));
        UpdatePosition(mapBuild.Transform.Position2D);
    }

    public void OnClickLevelUp() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIBuildingUpgrade, _BuildId);

    public void OnClickInterface()
    {
        if (_BuildId > 0 && Utils.Table.Load<DRBuilding>(_BuildId) is { Function: > 0 } row)
            Utils.UI.OpenUIByFuncID(row.Function);
    }

    public void OnClickBuilding()
    {
        // A copy, so that the reply refreshes the building that was asked for even if the
        // selection has changed by then.
        var id = _BuildId;
        if (id > 0)
            Global.RpcBuildingUpgradeLevel(id, () => OnBuilt(id), false).Forget();
    }

    private void OnBuilt(int id)
    {
        if (Battle.Instance?.GetBuildingEntity(id) is not { } building)
            return;
        building.RefreshBuilding();
        HideOption();
    }

    /// <summary>
    /// A building without a record is not built yet: it gets the requirements, and any other gets
    /// the operations.
    /// </summary>
    private void RefreshView(DRBuilding row, int guideId)
    {
        var record = Global.GetBuilding(row.Id);
        // A missing entry counts as 0, which leaves that part of the panel level with the
        // building's own position.
        Topheight = row.PointHeight.ElementAtOrDefault(0);
        Bottomheight = row.PointHeight.ElementAtOrDefault(1);
        nameLabel.SetText(row.Name);
        levelLabel.SetTextEx($"{record?.Level ?? 0}");
        operationObj.SetActive(record is not null);
        buildObj.SetActive(record is null);
        if (record is null)
            DrawRequirements(row);
        else
            DrawOperations(row, guideId);
    }

    private void DrawOperations(DRBuilding row, int guideId)
    {
        operationLvUpObj.SetActive(row.IsLvUp);
        operationFuncObj.SetActive(row.Function > 0);
        // Without a function there is no button for the tutorial to point at, so the guide check
        // below is skipped too.
        if (row.Function < 1)
            return;

        operationFuncImg.ShowIcon(Utils.Table.Load<DRFunction>(row.Function));
        // The building's guide step is queued only while it is not complete and its predecessor,
        // if it names one, is.
        if (
            guideId > 0
            && !Global.GuideComplete(guideId)
            && Utils.Table.Load<DRGuide>(guideId) is { } step
            && (step.Prev == 0 || Global.GuideComplete(step.Prev))
        )
            ClientEntry.Guide.AddCheckGuideID(guideId, operationFuncObj, null, true);
    }

    private void DrawRequirements(DRBuilding row)
    {
        // Level 0 holds what the first construction takes.
        if (BuildingStep.Find(row, 0) is not { } step)
        {
            Utils.Debugger.LogError($"建筑未找到匹配的升级数据,{row.Id}  _ UpgradeEft :  {row.UpgradeEft}");
            return;
        }

        buildName.SetText(row.Name);
        buildIcon.GameObject.SetActive(row.Function > 0);
        if (row.Function > 0)
            buildIcon.ShowIcon(Utils.Table.Load<DRFunction>(row.Function));

        // A building that costs nothing says so, rather than show a blank icon and "0/0".
        var (item, count) = step.Material.LastOrDefault();
        CostNum.Transform.Parent!.GameObject.SetActive(count > 0);
        // With no material the item is 0, which need not have a row, so a failed load is not
        // logged.
        CostImg.ShowIcon(Utils.Table.Load<DRItem>(item, errorLog: false));
        CostNum.SetTextEx(WidgetExtensions.RedWhenShort(Global.GetItemCount(item), count));

        // At most two lines are gathered, the last required building and the world point, to match
        // the two labels.
        var conditions = new List<string>();
        foreach (var (id, level) in step.UnlockCondition.TakeLast(1))
        {
            if (Utils.Table.Load<DRBuilding>(id) is { } other)
                conditions.Add(
                    $"{Utils.Text.GetLanguageText(other.Name)} {Utils.Text.GetLanguageText("Tips_PlayerLv", level)}"
                );
        }
        if (step.UnlockLevel > 0 && Utils.Table.Load<DRWorldPoint>(step.UnlockLevel) is { } point)
            conditions.Add(Utils.Text.GetLanguageText(point.Name));
        // With one condition the first label shows it and the second is switched off, so no text
        // stays from the building selected before.
        foreach (var (index, line) in new[] { buildCondition1, buildCondition2 }.Index())
        {
            line.GameObject.SetActive(index < conditions.Count);
            line.SetTextEx(conditions.ElementAtOrDefault(index));
        }
        buildFree.SetActive(count <= 0 && conditions.Count == 0);
    }

    private void UpdatePosition(Vector2 building)
    {
        if (Utils.CameraHelp.GetSceneCamera() is not { } camera)
            return;

        var anchor = Utils.CameraHelp.WordToGUIPos(building, camera);
        RectTransform.AnchoredPosition = anchor;
        // The children are placed relative to the anchor. If the building projects to (300, 200)
        // and the raised point to (300, 260), the local position is (0, 60).
        operationObj.Transform.LocalPosition = buildObj.Transform.LocalPosition = Raised(Topheight);
        InfoObj.Transform.LocalPosition = Raised(-Bottomheight);

        // Projecting the raised point, rather than adding fixed pixels, keeps the gap in step with
        // the camera's zoom.
        Vector2 Raised(float height) =>
            Utils.CameraHelp.WordToGUIPos(building + new Vector2(0, height), camera) - anchor;
    }
}
