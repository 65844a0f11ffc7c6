/*
 * Turns a request for a screen into a live form on its group's stack and drives its callbacks
 * until it closes. OpenForm notes a serial id as loading and asks for the template; the answer
 * goes on to Open or Fail only while that note exists. Open adds the form to its group's list,
 * which look-ups and updates read, and Close takes it off again, destroys it and reveals the one
 * below.
 */
namespace Lanternmarch.Engine.Services;

/// <summary>Opens, updates and closes forms. Each child of the instance root is a group, the lowest first.</summary>
public sealed class FormComponent : ServiceComponent
{
    public Transform InstanceRoot = null!;

    private readonly Dictionary<int, string> _loading = [];
    private readonly List<FormLogic> _updating = [];
    private int _lastSerialId;

    public FormHelper Helper { get; set; } = new();

    /// <summary>
    /// Built on first use and then kept, so the root must be set by then, and children added to it
    /// later form no group.
    /// </summary>
    public IReadOnlyList<FormGroup> Groups =>
        field ??= [.. InstanceRoot.Children.Select(child => new FormGroup(child))];

    public int LoadingCount => _loading.Count;

    /// <summary>An inactive node: a form made under it does not wake before it is in place.</summary>
    private Transform Workbench
    {
        get
        {
            field ??= GameObject.WithRect(nameof(Workbench), Transform).Transform;
            field.SetActive(false);
            return field;
        }
    }

    public bool IsLoadingForm(string assetName) => _loading.ContainsValue(assetName);

    public bool HasForm(string assetName) => GetForm(assetName) != null;

    /// <summary>
    /// If the asset is open more than once, the last match wins: the newest one in the highest
    /// group that has it.
    /// </summary>
    public FormLogic? GetForm(string assetName) =>
        Groups.SelectMany(group => group.Forms).LastOrDefault(form => form.AssetName == assetName);

    public FormLogic[] GetLoadedForms() => [.. Groups.SelectMany(group => group.Forms)];

    /// <summary>The form opens in a later frame. Returns its serial id.</summary>
    public int OpenForm(string assetName, string groupName, object? userData = null)
    {
        // Resolved before anything is noted, so an unknown group throws without leaving an entry
        // in the loading table.
        var group =
            Groups.FirstOrDefault(candidate => candidate.Name == groupName)
            ?? throw new ArgumentException($"There is no form group {groupName}.", nameof(groupName));
        var serialId = ++_lastSerialId;
        _loading[serialId] = assetName;
        ServiceHost
            .Require<ResourceComponent>()
            .LoadTemplate(
                assetName,
                0,
                template =>
                {
                    // The removal also tests for cancelling: after CancelLoadingForms the answer
                    // still arrives, finds no entry, and neither opens the form nor reports a
                    // failure.
                    if (_loading.Remove(serialId))
                        Open(serialId, assetName, template, group, userData);
                },
                error =>
                {
                    if (_loading.Remove(serialId))
                        Fail(assetName, error);
                }
            );
        return serialId;
    }

    public void CancelLoadingForms() => _loading.Clear();

    public void CloseForm(FormLogic form) => Close(form, isShutdown: false);

    protected override void Update()
    {
        // Works on a copy, since an OnUpdate may open or close forms and so change the groups'
        // lists; a form opened during the pass is first updated in the next frame.
        _updating.Clear();
        for (var index = 0; index < Groups.Count; index++)
            _updating.AddRange(Groups[index].Forms);

        foreach (var form in _updating)
        {
            try
            {
                if (form.Available)
                    form.OnUpdate(Time.DeltaTime, Time.UnscaledDeltaTime);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    internal override void Shutdown() => CloseAll(isShutdown: true);

    private static void Close(FormLogic form, bool isShutdown)
    {
        if (!form.Available)
            return;

        // Cleared before the callbacks, so a close requested from within OnClose returns at the
        // check above.
        form.Available = false;
        // Read before the removal, which changes the current form. In a stack A, B, C, closing C
        // reveals B, while closing B reveals nothing.
        var wasCurrent = form.Group.CurrentForm == form;
        form.Group.Forms.Remove(form);
        Log.Guard(() => form.OnClose(isShutdown, null));
        Log.Guard(form.OnRecycle);
        Destroy(form.GameObject);
        LightFrameCollection.AfterRelease();
        if (wasCurrent && !isShutdown && form.Group.CurrentForm is { } revealed)
            Log.Guard(revealed.OnReveal);
    }

    private void CloseAll(bool isShutdown)
    {
        CancelLoadingForms();
        foreach (var form in Enumerable.Reverse(GetLoadedForms()))
            Close(form, isShutdown);
    }

    private void Open(int serialId, string assetName, GameObject template, FormGroup group, object? userData)
    {
        var instance = Instantiate(template, Workbench);
        instance.Name = Path.GetFileNameWithoutExtension(assetName);
        if (Helper.CreateUIForm(instance, group, userData) is not { } form)
        {
            Destroy(instance);
            Fail(assetName, "it is not a form");
            return;
        }

        form.SerialId = serialId;
        form.AssetName = assetName;
        form.Group = group;
        form.Available = true;
        // Must precede the add, after which the current form would be the new one.
        if (group.CurrentForm is { } covered)
            Log.Guard(covered.OnCover);
        group.Forms.Add(form);
        try
        {
            form.OnInit(userData);
            form.OnOpen(userData);
        }
        catch (Exception exception)
        {
            // A half-built screen may have no working way out.
            Log.Exception(exception);
            CloseForm(form);
            Fail(assetName, exception.Message);
        }
    }

    private void Fail(string assetName, string error)
    {
        Log.Error($"Cannot open the form {assetName}: {error}");
        Fire(FormFailedEventArgs.Create(assetName, error));
    }
}
