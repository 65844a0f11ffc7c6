namespace Lanternmarch.Client;

public sealed class DataUISkillDemo : IUIDisplayData
{
    public int heroID;
    public int SkinID;
    public int ArtifactID;
}

public sealed class ControllerUISkillDemo : UIController<DataUISkillDemo, Utils.UIParameter.UISkillDemo>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UISkillDemo shown)
    {
        (DisplayData.heroID, DisplayData.SkinID, DisplayData.ArtifactID) = (
            shown.heroID,
            shown.SkinID,
            shown.ArtifactID
        );
        DisplayDataChange();
    }
}

/// <summary>A hero's or a companion's skills, played over and over on a small stage beside the world.</summary>
public sealed class UISkillDemo : UIDisplay<DataUISkillDemo>
{
    private const float FadeSeconds = 0.5f;

    public Image MaskImg = null!;
    public Text Subject = null!;

    /// <summary>"Tap anywhere to leave the demonstration", shown only while one plays.</summary>
    public GameObject Hint = null!;

    private readonly TweenList _fades = new();
    private readonly List<LogicUIBase> _covered = [];
    private GameObject? _hiddenStick;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay() => ChannelLogic.SendPageEvent(ShuShuPage.技能演示界面);

    protected override void OnRefreshView(object? customParam)
    {
        Hint.SetActive(false);
        if (Battle.Instance is not { skillDemo: { } stage } battle)
            return;
        battle.OnSkillDemoRefreshUpdate = Restarted;

        // The stage lies beside the world: its buttons would only stand in the way, and the pages that opened the
        // demonstration, the hero's or a hero's card, would cover it whole.
        UIWorldMain.worldUI?.SetActive(false);
        CoverPagesBeneath();
        if (JoystickInstance.Instance?.GameObject is { ActiveSelf: true } stick)
        {
            _hiddenStick = stick;
            stick.SetActive(false);
        }
        var camera = Battle.LogicCamera;
        camera.SetCameraBodyDamping(0);
        camera.SetCustomTarget(stage.Transform);
        if (DisplayData.heroID > 0 && Utils.Table.Load<DRRole>(DisplayData.heroID) is { } hero)
        {
            Subject.SetText(hero.Name);
            battle.ShowSkillDemo(DisplayData.heroID, DisplayData.SkinID);
            Hint.SetActive(Utils.Table.Load<DRSkillShow>(hero.SkillShow, errorLog: false) is not null);
        }
        else if (DisplayData.ArtifactID > 0 && Utils.Table.Load<DRArtifactSp>(DisplayData.ArtifactID) is { } companion)
        {
            Subject.SetText(companion.Name);
            ChannelLogic.SendPageEvent(ShuShuPage.神器技能演示界面);
            battle.ShowArtifactSkillDemo(DisplayData.ArtifactID);
            Hint.SetActive(Utils.Table.Load<DRSkillShow>(companion.SkillShow, errorLog: false) is not null);
        }
    }

    protected override void OnDestoryDisplay()
    {
        _fades.KillAll();
        UIWorldMain.worldUI?.SetActive(true);
        _hiddenStick?.SetActive(true);
        foreach (var page in _covered.Where(page => page != null))
            page.SetVisible(true);
        _covered.Clear();
        if (Battle.Instance is not { } battle)
            return;
        if (battle.OnSkillDemoRefreshUpdate == Restarted)
            battle.OnSkillDemoRefreshUpdate = null;
        battle.CloseSkillDemo();
        battle.ResetCameraTarget(0);
    }

    /// <summary>Hides the pages of this screen's group that stand open beneath it, until it closes.</summary>
    private void CoverPagesBeneath()
    {
        foreach (var page in ClientEntry.LogicUI.GetAllLoadedUIForms())
        {
            if (page == this || page.Group != Group || !page.GameObject.ActiveSelf || _covered.Contains(page))
                continue;
            _covered.Add(page);
            page.SetVisible(false);
        }
    }

    /// <summary>Covers the stage for a moment while the demonstration starts again.</summary>
    private void Restarted()
    {
        Utils.UI.OpenUITips("Tips_SkillShowEnd");
        var clear = MaskImg.Color.WithAlpha(0);
        _fades.Add(
            MaskImg
                .TweenColor(clear.WithAlpha(1), FadeSeconds)
                .OnComplete(() => _fades.Add(MaskImg.TweenColor(clear, FadeSeconds)))
        );
    }
}
