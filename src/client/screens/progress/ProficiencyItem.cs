/*
 * Shows one step of a proficiency track as a row with its level, effect text, rewards and state.
 * UIProficiency builds the steps and calls Refresh for each row. A tap only runs the Claim action
 * the step carries, so the row needs no knowledge of heroes or chapters.
 */
namespace Lanternmarch.Client;

/// <param name="Effect">The text key of a lasting effect, which needs no claiming; null for a reward.</param>
public sealed record ProficiencyStep(int Needed, List<DropInfo> Rewards, string? Effect, bool Claimed, Action Claim);

public sealed class ProficiencyItem : GameComponent
{
    public Image Icon = null!;
    public Text NameLabel = null!;
    public Text desc = null!;
    public Transform rewardRoot = null!;
    public ItemCommonPrefab RewardIcon = null!;
    public GameObject Recevied = null!;
    public Text UnFinish = null!;
    public GameObject AlreadyReceivd = null!;

    private ProficiencyStep? curdata;

    public void Refresh(int level, ProficiencyStep step, int proficiency)
    {
        curdata = step;
        ChapterProficencyBase.DrawStep(Icon, NameLabel, level);
        desc.SetActive(step.Effect is not null);
        desc.SetText(step.Effect ?? "");
        rewardRoot.ShowRewards(RewardIcon, step.Rewards);

        var reached = proficiency >= step.Needed;
        // An effect is done as soon as it is reached, having nothing to claim. Exactly one of the
        // three markers below is then on: 30 of 50 unclaimed shows UnFinish.
        var done = step.Claimed || (reached && step.Effect is not null);
        AlreadyReceivd.SetActive(done);
        Recevied.SetActive(reached && !done);
        UnFinish.SetActive(!reached && !done);
        UnFinish.SetTextEx($"{proficiency}/{step.Needed}");
    }

    public void OnClickRecevied() => curdata?.Claim();
}
