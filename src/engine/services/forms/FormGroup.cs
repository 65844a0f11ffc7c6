namespace Lanternmarch.Engine.Services;

/// <summary>A stack of forms under one node.</summary>
public sealed class FormGroup(Transform root)
{
    public string Name => Root.Name;

    public Transform Root { get; } = root;

    /// <summary>Only recorded: groups draw in the order of their nodes, so that no screen hides a tip or a message box.</summary>
    public int Depth { get; set; }

    /// <summary>The form opened last.</summary>
    public FormLogic? CurrentForm => Forms.Count > 0 ? Forms[^1] : null;

    /// <summary>The forms in the order they were opened, the last on top.</summary>
    public IReadOnlyList<FormLogic> Stack => Forms;

    internal List<FormLogic> Forms { get; } = [];
}
