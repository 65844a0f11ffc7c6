using System.Reflection;

namespace Lanternmarch.Client;

/// <summary>A screen's view, whatever its data.</summary>
public interface UIDisplay
{
    void RefreshView(object? customParam);

    bool IsShowDisplayDataForDebug();

    void ShowSubPage(int pageIndex);

    FieldInfo[] EditorDebugUIDisplayData(out object? data);
}

/// <summary>The view of a screen: the root of its template. It reads the data and draws it.</summary>
public abstract class UIDisplay<TDisplayData> : LogicUIBase, UIDisplay
    where TDisplayData : IUIDisplayData
{
    public bool ShowDisplayDataForDebug;

    /// <summary>On opening, take every text of the form as a localisation key.</summary>
    public bool replaceText;

    public UIDisplayInterface DisplayInterface { get; private set; } = null!;

    public TDisplayData DisplayData { get; private set; } = null!;

    public virtual void RefreshView(object? customParam) => OnRefreshView(customParam);

    public virtual bool IsShowDisplayDataForDebug() => ShowDisplayDataForDebug;

    public virtual void ShowSubPage(int pageIndex) { }

    public virtual FieldInfo[] EditorDebugUIDisplayData(out object? data)
    {
        data = DisplayData;
        return data?.GetType().GetFields() ?? [];
    }

    public void GetAllText()
    {
        foreach (var label in GetComponentsInChildren<Text>(includeInactive: true))
            label.SetText(label.Value);
    }

    public override void OnUpdate1S(float elapsed) => DisplayInterface.GetController().Update1S(elapsed);

    /// <summary>Once, before the first drawing: set up lists and listeners.</summary>
    protected virtual void OnInitDisplay() { }

    protected virtual void OnDestoryDisplay() { }

    /// <summary>Draws the data: when the form opens, and after each later <c>DisplayDataChange</c>.</summary>
    protected virtual void OnRefreshView(object? customParam) =>
        Utils.Debugger.LogError("必须覆盖基类函数 OnRefreshView 刷新UI显示");

    protected virtual void PlayOpenSound() { }

    protected override void OnOpen(object? userData)
    {
        DisplayInterface =
            userData as UIDisplayInterface
            ?? throw new InvalidOperationException($"{GetType().Name} has no Controller{GetType().Name}");
        DisplayData = (TDisplayData)DisplayInterface.DisplayData();
        base.OnOpen(userData);
        if (replaceText)
            GetAllText();
        UIOpenCloseDirty = true;
        OnInitDisplay();
        DisplayInterface.UIDisplayLoaded(this);
        PlayOpenSound();
        OnInitFinish();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        UIOpenCloseDirty = true;
        if (isShutdown)
            return;
        Log.Guard(OnDestoryDisplay);
        DisplayInterface?.Destory();
    }
}

/// <summary>A view that also gives its controller work to do.</summary>
public abstract class UIDisplay<TDisplayData, TController> : UIDisplay<TDisplayData>
    where TDisplayData : IUIDisplayData
    where TController : IUIDisplayDataController<TDisplayData>
{
    public TController Controller => (TController)DisplayInterface.GetController();
}

/// <summary>A screen whose template shows all there is: it draws nothing, and a tap beside it closes it.</summary>
public abstract class FixedScreen<TDisplayData> : UIDisplay<TDisplayData>
    where TDisplayData : IUIDisplayData
{
    public override void OnClickBackGround() => CloseSelf();

    protected sealed override void OnRefreshView(object? customParam) { }
}
