/*
 * Lists the steps of a chapter's or a hero's proficiency and lets their rewards be claimed. The
 * parameter's isChapter picks the source; ChapterSteps and HeroSteps turn their different tables
 * and records into the same ProficiencyStep, so the drawing code treats both alike. Each step
 * carries its own request, which ends in OnClaimed, and that redraws the rows from the records.
 */
namespace Lanternmarch.Client;

public sealed class DataUIProficiency : IUIDisplayData
{
    public Utils.UIParameter.UIProficiency Subject = new();
}

public sealed class ControllerUIProficiency()
    : ParameterController<DataUIProficiency, Utils.UIParameter.UIProficiency>(
        (data, parameter) => data.Subject = parameter
    );

/// <summary>The steps of a hero's or a chapter's proficiency, and what each brings.</summary>
public sealed class UIProficiency : UIDisplay<DataUIProficiency>
{
    private const int RewardStep = 0;

    public ChapterProficencyBase chapterPro = null!;
    public Text tips = null!;
    public List<ProficiencyItem> Items = [];

    private static GlobalComponent Global => ClientEntry.Global;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam)
    {
        var subject = DisplayData.Subject;
        ChannelLogic.SendPageEvent(subject.isChapter ? ShuShuPage.地图熟练度 : ShuShuPage.角色熟练度);
        tips.SetText(subject.isChapter ? "Tips_ChapterProficiency" : "Tips_Proficiency");

        var (proficiency, steps) = subject.isChapter
            ? ChapterSteps(subject.chapterId)
            : HeroSteps(subject.args.Item1, subject.args.Item2);
        chapterPro.Draw(proficiency, steps.ConvertAll(step => step.Needed));
        foreach (var (i, cell) in Items.Index())
        {
            // The cells are a fixed list, so those beyond the last step are hidden, and steps
            // beyond the last cell are not drawn. Levels count from 1: index 0 is level 1.
            cell.SetActive(i < steps.Count);
            if (i < steps.Count)
                cell.Refresh(i + 1, steps[i], proficiency);
        }
    }

    /// <summary>
    /// Without a record the proficiency is 0 and no step counts as claimed; without a table row
    /// there are no steps.
    /// </summary>
    private (int, List<ProficiencyStep>) ChapterSteps(int chapterId)
    {
        var record = Global.GetChapterInfo(chapterId);
        var steps = (Utils.Table.Load<DRWorldMap>(chapterId)?.Proficiency ?? [])
            .Select(id => Utils.Table.Load<DRWorldMapEffect>(id))
            .OfType<DRWorldMapEffect>()
            .Select(row => new ProficiencyStep(
                row.Exp,
                [.. row.ItemReward.Select(reward => new DropInfo(reward.Key, reward.Value))],
                row.Type == RewardStep ? null : row.SpecialEffectDesc,
                record?.ProficiencyRewards.Contains(row.Id) ?? false,
                () => Global.RpcChapterReward(chapterId, row.Id, OnClaimed).Forget()
            ));
        return (record?.Proficiency ?? 0, [.. steps]);
    }

    private (int, List<ProficiencyStep>) HeroSteps(string cardId, int roleId)
    {
        var record = Global.GetHeroProficiency(roleId);
        var steps = (Utils.Table.Load<DRRole>(roleId)?.Proficiency ?? []).Select(step => new ProficiencyStep(
            step.Key,
            [.. step.Value.inters.Chunk(2).Select(pair => new DropInfo(pair[0], pair[1]))],
            null,
            record?.RewardIds.Contains(step.Key) ?? false,
            () =>
            {
                GlobalComponent.ShowingRewards(() => Global.RpcProficiencyReward(cardId, step.Key, OnClaimed)).Forget();
            }
        ));
        return ((int)(record?.Proficiency ?? 0), [.. steps]);
    }

    private void OnClaimed()
    {
        // The reply can come after the screen has closed. Only the redraw is skipped then; whoever
        // opened the screen is still told.
        if (!IsDestroyed)
            RefreshView(null);
        DisplayData.Subject.CallBackEvent?.Invoke();
    }
}
