namespace Lanternmarch.Client;

// While the preview runs, the searches find its actors too.
public partial class Battle
{
    public SkillDemo? skillDemo;

    public bool InSkillDemo { get; private set; }

    /// <summary>Raised as the preview starts over.</summary>
    public Action? OnSkillDemoRefreshUpdate { get; set; }

    public void ShowSkillDemo(int heroID, int skinId)
    {
        InSkillDemo = skillDemo != null;
        skillDemo?.Init(heroID, skinId);
    }

    public void ShowArtifactSkillDemo(int id)
    {
        InSkillDemo = skillDemo != null;
        skillDemo?.InitArtifact(id);
    }

    public void CloseSkillDemo()
    {
        InSkillDemo = false;
        skillDemo?.Hide();
    }
}
