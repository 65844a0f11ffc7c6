/*
 * Hosts the objective pages and holds the two showcases that a page can carry, one for a hero and
 * one for a row of pictures. The controller listens for changes of objective data, tasks and task
 * boards, and Report rebuilds the display data and announces it. The screen answers by calling
 * TargetTaskInfo.Refresh, which reads the global data itself.
 */
using proto.activity;
using proto.task;

namespace Lanternmarch.Client;

public sealed class DataUIAdventureSociety : IUIDisplayData
{
    public List<TaskInfo?> ObjectiveTasks = [];
    public ObjectiveTaskDatas? ObjectiveTaskDatas;
    public List<DRObjectiveTask> DRObjectiveTasks = [];
}

public sealed class ControllerUIAdventureSociety
    : UIController<DataUIAdventureSociety, Utils.UIParameter.UIAdventureSociety>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIAdventureSociety parameter)
    {
        SetGlobalDataChangeCall<ObjectiveTaskDatas>(Report);
        SetGlobalDataChangeCall<TaskNode>(Report);
        SetGlobalDataChangeCall<TaskInfo>(Report);
        Report();
    }

    private void Report()
    {
        DisplayData.ObjectiveTaskDatas = ClientEntry.Global.ObjectiveTaskDatas;
        DisplayData.DRObjectiveTasks = [.. Utils.Table.Rows<DRObjectiveTask>()];
        // Keeps one entry per page row in the same order, null where the page has no task board,
        // so both lists share an index.
        DisplayData.ObjectiveTasks = DisplayData.DRObjectiveTasks.ConvertAll(row =>
            ClientEntry.Global.GetTypeTask(row.TaskType)
        );
        DisplayDataChange();
    }
}

/// <summary>The objective pages: a trial on each, with three tabs of three goals, its milestones and a chest a day.</summary>
public sealed class UIAdventureSociety : UIDisplay<DataUIAdventureSociety>
{
    public TargetTaskInfo targetTaskInfo = null!;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.目标任务_英雄试炼);
        targetTaskInfo.Refresh();
    }

    /// <summary>
    /// Refresh leaves the page and tab indexes alone, so a change of data does not throw the player
    /// back to the first page.
    /// </summary>
    protected override void OnRefreshView(object? customParam) => targetTaskInfo.Refresh();
}

/// <summary>What a page leads to, in pictures: a hero, or a row of equipment or items.</summary>
public sealed class TargetNormalInfo : GameComponent
{
    public UIAsyncImage[] Rewards = [];

    public void Refresh(int type, List<int> ids)
    {
        // Stops at the shorter of the two; pictures beyond the ids keep what they showed.
        for (var i = 0; i < Rewards.Length && i < ids.Count; i++)
        {
            // Type 2 takes the ids as equipment and other types as items. Both read their picture
            // from a column of the same name.
            GameDataRowBase? row = type == 2 ? Utils.Table.Load<DREquipment>(ids[i]) : Utils.Table.Load<DRItem>(ids[i]);
            Rewards[i].SetupImagePath(row!, nameof(DRItem.Icon));
        }
    }
}

/// <summary>The hero that a page leads to.</summary>
public sealed class TargetHeroInfo : GameComponent
{
    public UIAsyncImage Portrait = null!;
    public Text HeroName = null!;
    public Text Title = null!;

    public void Refresh(int type, int heroId)
    {
        if (type != 1)
        {
            Utils.Debugger.LogError("type is not 1");
            return;
        }
        // An unknown hero id leaves the previous name, title and portrait in place.
        if (Utils.Table.Load<DRRole>(heroId) is not { } role)
            return;
        HeroName.SetText(role.Name);
        Title.SetText(role.Title);
        Portrait.SetupImagePath(role, nameof(DRRole.StaticPortrait));
    }
}
