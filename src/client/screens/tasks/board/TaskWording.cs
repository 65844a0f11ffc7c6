namespace Lanternmarch.Client;

/// <summary>How the cells of task lists put a task into words.</summary>
public static class TaskWording
{
    private const int DoneOrNotCondition = 106;

    public static bool IsDoneOrNot(this DRTask task) => task.MainType == DoneOrNotCondition;

    /// <summary>The number after the slash.</summary>
    public static int Goal(this DRTask task) => task.IsDoneOrNot() ? 1 : task.Require;

    public static void ShowDescription(this Text label, DRTask task)
    {
        if (task.Require > 0)
            label.SetText(task.Desc, task.Require);
        else
            label.SetText(task.Desc);
    }
}
