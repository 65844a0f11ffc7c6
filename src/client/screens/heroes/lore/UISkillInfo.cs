namespace Lanternmarch.Client;

public sealed class DataUISkillInfo : IUIDisplayData
{
    public DRSkill Skill = null!;
    public string HeroId = "";
    public int Level;
}

public sealed class ControllerUISkillInfo : UIController<DataUISkillInfo, (string HeroId, int SkillId, int Level)>
{
    protected override void OnInitDisplayData((string HeroId, int SkillId, int Level) request)
    {
        if (Utils.Table.Load<DRSkill>(request.SkillId) is not { } skill)
            return;
        (DisplayData.Skill, DisplayData.HeroId, DisplayData.Level) = (skill, request.HeroId, request.Level);
        DisplayDataChange();
    }
}

/// <summary>A skill: what it is for, each of its levels, and the buffs that it names.</summary>
public sealed class UISkillInfo : UIDisplay<DataUISkillInfo>
{
    public Text Title = null!;
    public ImageWithText[] Titles = [];
    public SkillDesc[] SkillDescs = [];
    public HeroSkillItemPrefab SkillIcon = null!;
    public BuffDesc[] BuffDesc = [];
    public RectTransform Window = null!;

    /// <summary>What the window grows by for each buff that the skill names, so that its line shows without scrolling.</summary>
    public float BuffHeight;

    private float? SmallHeight;

    public override void OnClickBackGround() => CloseSelf();

    // A tip given on the page beneath, such as why awakening is shut, speaks of what the dialog now covers, and would
    // lie over its icon and tags while it fades.
    protected override void OnInitDisplay() => Utils.UI.FindUI<UITips>()?.CloseSelf();

    protected override void OnRefreshView(object? customParam)
    {
        var (skill, level) = (DisplayData.Skill, DisplayData.Level);
        Title.SetText(skill.Name);
        SkillIcon.SetDataWithLevel(true, skill, DisplayData.HeroId, level);
        Titles.Fill(skill.SkillOrientation, (tag, point) => tag.Refresh(Utils.Skill.GetPointDesc(point)));
        SkillDescs.Fill(Enumerable.Range(0, skill.Desc.Count), (line, index) => line.Refresh(skill, index, level));
        var buffs = skill.BuffAnnotation.Select(id => Utils.Table.Load<DRBuff>(id)).OfType<DRBuff>().ToList();
        BuffDesc.Fill(buffs, (line, buff) => line.Refresh(buff));
        SmallHeight ??= Window.Size.Y;
        Window.Size = Window.Size with { Y = SmallHeight.Value + BuffHeight * Math.Min(buffs.Count, BuffDesc.Length) };
    }
}

public sealed class SkillDesc : Behaviour
{
    public Text Level = null!;
    public Text Desc = null!;
    public Text UnLockDesc = null!;
    public GameObject UnLocked = null!;

    public void Refresh(DRSkill skill, int index, int level)
    {
        Level.SetText("Tips_SkillLv", index + 1);
        Desc.SetText(skill.Desc[index]);
        UnLocked.SetActive(index < level);
        UnLockDesc.SetActive(index >= level);
        UnLockDesc.SetText("Tips_SkillUnlock", skill.UnlockCondition.ElementAtOrDefault(index));
    }
}

public sealed class BuffDesc : Behaviour
{
    public Text NameLabel = null!;
    public Text Desc = null!;
    public Image SkillIcon = null!;

    public void Refresh(DRBuff buff)
    {
        NameLabel.SetText(buff.Name);
        Desc.SetText(buff.Desc);
        SkillIcon.ShowIcon(buff);
    }
}

/// <summary>A text with a picture, and perhaps a lock.</summary>
public sealed class ImageWithText : Behaviour
{
    public Image Image = null!;
    public Image? Image1;
    public Text Text = null!;

    public void Refresh(string? key) => Text.SetText(key);

    public void Refresh(string? key, Sprite? sprite, bool locked)
    {
        Refresh(key);
        Image.Sprite = sprite;
        Image1?.SetActive(locked);
    }
}
