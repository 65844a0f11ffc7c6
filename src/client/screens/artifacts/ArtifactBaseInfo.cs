/*
 * Shows the name and picture of one artifact and supplies the model and cell for the companion
 * strip. In SetData the companion row decides the look: null means the lantern. The row is kept in
 * spArtTable, which the skill and story clicks read later, so they do nothing while no companion
 * is set. In the strip, ArtifactItemPrefab draws an ArtifactItemModel and keeps it, so that a
 * click can hand the row and place back to the panel.
 */
namespace Lanternmarch.Client;

/// <summary>The name and picture of the artifact shown, with a companion's skill and story buttons.</summary>
public sealed class ArtifactBaseInfo : GameComponent
{
    public Text artName = null!;
    public Image icon = null!;
    public GameObject basicsArtIcon = null!;
    public GameObject skillShowObj = null!;
    public GameObject StoryObj = null!;
    public UISpine upEff = null!;

    public DRArtifact? arttable;
    public DRArtifactSp? spArtTable;

    public void SetData(DRArtifact? basic, DRArtifactSp? special)
    {
        (arttable, spArtTable) = (basic, special);
        var isSpecial = special is not null;
        // The skill button also needs the demo screen's template to exist, as OnClickSkill opens
        // that screen.
        skillShowObj.SetActive(isSpecial && Utils.UI.HasTemplate(Const.Path.PrefabUI.UISkillDemo));
        StoryObj.SetActive(isSpecial);
        basicsArtIcon.SetActive(!isSpecial);
        icon.SetActive(isSpecial);
        if (special is null)
            artName.SetText("UIArtifact_Name");
        else
        {
            artName.SetText(special.Name);
            icon.ShowIcon(special);
        }
    }

    public void PlayEff()
    {
        upEff.SetActive(true);
        upEff.PlayOnce("animation", _ => upEff.SetActive(false));
    }

    public void OnClickSkill()
    {
        if (spArtTable is { } row)
            Utils.UI.OpenUI(Const.Path.PrefabUI.UISkillDemo, new Utils.UIParameter.UISkillDemo { ArtifactID = row.Id });
    }

    public void OnClickStory()
    {
        if (spArtTable is { } row)
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIArtifactStory, new Utils.UIParameter.UIArtifactStory { table = row });
    }
}

/// <summary>
/// The panel builds new models for each update instead of changing the flags of old ones. The place
/// is the position in the panel's sorted list, which is how the panel recognises the selection.
/// </summary>
public sealed class ArtifactItemModel(DRArtifactSp row, int place, Action<DRArtifactSp, int> onSelect) : OSABaseModel
{
    public readonly DRArtifactSp table = row;
    public readonly int index = place;
    public readonly Action<DRArtifactSp, int> OnSelect = onSelect;
    public bool isUnlock;
    public bool isBattle;
    public bool isSelect;
    public bool isCanUp;
}

/// <summary>A companion in the strip along the top of its page.</summary>
public sealed class ArtifactItemPrefab : OSABaseItem
{
    public Image iconFrame = null!;
    public Image icon = null!;
    public GameObject battleObj = null!;
    public GameObject selectObj = null!;
    public GameObject lockObj = null!;
    public GameObject reddot = null!;

    /// <summary>
    /// Null until the first UpdateViews, which is why OnClickSelect checks it.
    /// </summary>
    private ArtifactItemModel? data;

    public override void UpdateViews(OSABaseModel model)
    {
        data = (ArtifactItemModel)model;
        Name = $"{data.table.Group}";
        battleObj.SetActive(data.isBattle);
        selectObj.SetActive(data.isSelect);
        lockObj.SetActive(!data.isUnlock);
        reddot.SetActive(data.isCanUp);
        icon.ShowIcon(data.table);
        icon.SetGray(!data.isUnlock);
        // Quality is a position in the frame list; outside its range the frame keeps its former
        // sprite.
        if (ClientEntry.MaterialCache.ItemQualityFrameList.ElementAtOrDefault(data.table.Quality) is { } frame)
            iconFrame.Sprite = frame;
    }

    public void OnClickSelect()
    {
        if (data is not null)
            data.OnSelect(data.table, data.index);
    }
}
