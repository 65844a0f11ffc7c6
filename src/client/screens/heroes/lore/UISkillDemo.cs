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

    private readonly TweenList _fades = new();
    private GameObject? _hiddenStick;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay() => ChannelLogic.SendPageEvent(ShuShuPage.技能演示界面);

    protected override void OnRefreshView(object? customParam)
    {
        if (Battle.Instance is not { skillDemo: { } stage } battle)
            return;
        battle.OnSkillDemoRefreshUpdate = Restarted;

        // The stage lies beside the world: its buttons would only stand in the way.
        UIWorldMain.worldUI?.SetActive(false);
        if (JoystickInstance.Instance?.GameObject is { ActiveSelf: true } stick)
        {
            _hiddenStick = stick;
            stick.SetActive(false);
        }
        var camera = Battle.LogicCamera;
        camera.SetCameraBodyDamping(0);
        camera.SetCustomTarget(stage.Transform);
        if (DisplayData.heroID > 0)
        {
            Subject.SetText(Utils.Table.Load<DRRole>(DisplayData.heroID)?.Name ?? "");
            battle.ShowSkillDemo(DisplayData.heroID, DisplayData.SkinID);
        }
        else if (DisplayData.ArtifactID > 0)
        {
            Subject.SetText(Utils.Table.Load<DRArtifactSp>(DisplayData.ArtifactID)?.Name ?? "");
            ChannelLogic.SendPageEvent(ShuShuPage.神器技能演示界面);
            battle.ShowArtifactSkillDemo(DisplayData.ArtifactID);
        }
    }

    protected override void OnDestoryDisplay()
    {
        _fades.KillAll();
        UIWorldMain.worldUI?.SetActive(true);
        _hiddenStick?.SetActive(true);
        if (Battle.Instance is not { } battle)
            return;
        if (battle.OnSkillDemoRefreshUpdate == Restarted)
            battle.OnSkillDemoRefreshUpdate = null;
        battle.CloseSkillDemo();
        battle.ResetCameraTarget(0);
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
