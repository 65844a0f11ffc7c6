namespace Lanternmarch.Client;

/// <summary>The skills that a hero's awakening has opened, and the way to its path.</summary>
public sealed class AwakeUpPage : GameComponent
{
    public GameObject DescRoot = null!;
    public HeroSkillItemPrefab[] Skills = [];
    public CommonAttrubitePrefab[] AttrubitePrefabs = [];

    private HeroCardModel Hero = null!;

    public override void Refresh(object? userdata = null)
    {
        ChannelLogic.SendPageEvent(ShuShuPage.觉醒界面);
        Hero = (HeroCardModel)userdata!;
        AttrubitePrefabs.ShowAttributes(Hero);
        var reached = AwakeningPath.Skills(Hero).Where(skill => skill.IsOpen).ToList();
        // The combat skills add up; each building stage takes the place of the one before.
        var stage = reached.LastOrDefault(skill => skill.IsBuilding);
        var opened = reached.FindAll(skill => !skill.IsBuilding || skill == stage);
        DescRoot.SetActive(opened.Count == 0);
        Skills.Fill(opened, (widget, skill) => skill.ShowIn(widget, Hero));
    }

    public void OnClickAwake() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIHeroAwakeUp, Hero);

    public void OnClickDesc() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIGeneralDescribe);
}
