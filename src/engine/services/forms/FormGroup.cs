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

    internal List<FormLogic> Forms { get; } = [];
}
