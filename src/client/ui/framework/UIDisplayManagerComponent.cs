namespace Lanternmarch.Client;

/// <summary>The screen registry: checks a screen's parameter and keeps its data and controller while it is open.</summary>
public sealed class UIDisplayManagerComponent : IGameFrameworkComponent
{
    private readonly Dictionary<string, Func<UIDisplayInterface>> _creator = [];
    private readonly Dictionary<string, Type> _paramTypes = [];
    private readonly Dictionary<Type, string> _creatorForController = [];
    private readonly Dictionary<string, UIDisplayInterface> _alreadyOpenDisplay = [];

    public override void OnInitComponent()
    {
        base.OnInitComponent();
        new UISystemRegist().Regist();
    }

    public void Bind<TDisplayData, TController, TSendParamType>(string path)
        where TDisplayData : IUIDisplayData, new()
        where TController : IUIDisplayDataController<TDisplayData>, new()
    {
        _paramTypes[path] = Nullable.GetUnderlyingType(typeof(TSendParamType)) ?? typeof(TSendParamType);
        _creatorForController[typeof(TController)] = path;
        _creator[path] = static () => new UIDisplayInterface<TDisplayData, TController>();
    }

    public bool IsRegist(string path) => _creator.ContainsKey(path);

    public void OpenUI(string path, string group, object? parameter)
    {
        var formIsComing = false;
        try
        {
            formIsComing = CheckSendParam(path, parameter) && StartOrRefresh(path, group, parameter);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            if (!Utils.UI.IsOpen(path))
                _alreadyOpenDisplay.GetValueOrDefault(path)?.Destory();
        }

        // A form releases the input lock itself when it opens.
        if (!formIsComing)
            ClientEntry.GameLock.Unlock(Utils.String.GetFilePathLast(path));
    }

    /// <summary>A missing parameter is reported but passes.</summary>
    public bool CheckSendParam(string path, object? parameter)
    {
        var required = _paramTypes[path];
        if (parameter == null)
        {
            if (required != typeof(NoParam))
                Utils.Debugger.LogError($"{path} 参数不能为空 必须传递 {required.Name}");
            return true;
        }
        if (required.IsInstanceOfType(parameter))
            return true;

        Utils.Debugger.LogError(
            required == typeof(NoParam)
                ? $"{path} 没注册参数类型不能使用"
                : $"{path} 参数类型错误 需要参数:{required.Name}  实际传递:{parameter.GetType().Name}"
        );
        return false;
    }

    /// <summary>Opens the screen of a controller class, without the input lock.</summary>
    public void OpenUIFromController<T>(object? parameter) =>
        OpenUIFromController<T>(Definition.UI.GroupName.Normal, parameter);

    public void OpenUIFromController<T>(string group, object? parameter) =>
        OpenUI(_creatorForController[typeof(T)], group, parameter);

    public void DisplayInterfaceDestory(UIDisplayInterface display)
    {
        if (_alreadyOpenDisplay.FirstOrDefault(entry => entry.Value == display).Key is { } path)
            _alreadyOpenDisplay.Remove(path);
        else
            Utils.Debugger.LogError("DisplayInterfaceDestory no find");
    }

    /// <summary>Drops the screens that are still waiting for their data.</summary>
    public void OnHttpError(object? sender, GameEventArgs e)
    {
        foreach (var (_, display) in _alreadyOpenDisplay.Where(entry => !Utils.UI.IsOpen(entry.Key)).ToList())
            display.Destory();
    }

    private bool StartOrRefresh(string path, string group, object? parameter)
    {
        if (_alreadyOpenDisplay.TryGetValue(path, out var display))
        {
            if (!display.FormRequested || Utils.UI.IsOpen(path))
            {
                display.Refresh(parameter);
                return false;
            }
            // The form's load was cancelled or failed. Refreshing would keep the screen shut for good.
            display.Destory();
        }

        display = _alreadyOpenDisplay[path] = _creator[path]();
        display.Init(() => Utils.UI.DirectOpenUI(path, display, group), parameter);
        return true;
    }

    /// <summary>The parameter type of a screen that takes none.</summary>
    public sealed class NoParam
    {
        private NoParam() { }
    }
}
