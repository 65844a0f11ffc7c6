namespace Lanternmarch.Client;

/// <summary>What a screen shows: plain fields that its controller writes and its view reads.</summary>
public class IUIDisplayData;

public abstract class IUIDisplayDataController
{
    public abstract void Init(
        IUIDisplayData data,
        Action<object?> onDataChanged,
        Action onDataReady,
        object? parameter
    );

    public abstract void Refresh(object? parameter);

    public abstract void Destory();

    public abstract void Update1S(float elapsed);

    public abstract bool IsShowLoading();
}

/// <summary>
/// Fills a screen's data and says when it is ready. Screens derive from <see cref="UIController{TData}"/> or
/// <see cref="UIController{TData, TParameter}"/>.
/// </summary>
public abstract class IUIDisplayDataController<TDisplayData> : IUIDisplayDataController
    where TDisplayData : IUIDisplayData
{
    private readonly GlobalDataChangeCalls _globalDataChangeCalls = new();
    private readonly Dictionary<int, EventHandler<GameEventArgs>> _eventDictionary = [];
    private Action? _initDataFinalCallback;
    private Action<object?>? _displayDataChangeCallback;
    private bool _initialized;
    private bool _isValid;

    public TDisplayData DisplayData { get; private set; } = null!;

    public string GetName() => GetType().Name;

    /// <summary>False once the screen has closed.</summary>
    public bool IsValid() => _isValid;

    public override void Init(IUIDisplayData data, Action<object?> onDataChanged, Action onDataReady, object? parameter)
    {
        _initialized = false;
        _isValid = true;
        _displayDataChangeCallback = onDataChanged;
        _initDataFinalCallback = onDataReady;
        DisplayData = (TDisplayData)data;
        ClientEntry.Event.Subscribe(GlobalDataUpdatedEventArgs.EventId, DataChange);
        OnInitDisplayData(parameter);
    }

    public override void Refresh(object? parameter) => OnInitDisplayData(parameter);

    public override void Update1S(float elapsed) => OnUpdate1S(elapsed);

    public override bool IsShowLoading() => false;

    public override void Destory()
    {
        _initialized = false;
        _isValid = false;
        ClientEntry.Event.Unsubscribe(GlobalDataUpdatedEventArgs.EventId, DataChange);
        _globalDataChangeCalls.Clear();
        foreach (var eventId in _eventDictionary.Keys.ToList())
            Release(eventId);
        OnDestory();
    }

    /// <summary>The data is ready: the first call opens the form, each later one redraws it.</summary>
    public void DisplayDataChange(object? customParam = null)
    {
        // Replies can arrive after the screen was closed.
        if (!_isValid)
            return;
        if (_initialized)
        {
            _displayDataChangeCallback?.Invoke(customParam);
            return;
        }
        DisplayDataInitFinal();
        _initialized = true;
    }

    public void DisplayDataInitFinal()
    {
        _initDataFinalCallback?.Invoke();
        _initDataFinalCallback = null;
    }

    /// <summary>Until the screen closes, runs the callback whenever game data of that type has changed.</summary>
    public void SetGlobalDataChangeCall<T>(Action callback) => SetGlobalDataChangeCall(typeof(T).Name, callback);

    public void SetGlobalDataChangeCall(string typeName, Action callback) =>
        _globalDataChangeCalls.Add(typeName, callback);

    public void DataChange(object? sender, GameEventArgs e) =>
        _globalDataChangeCalls.Run(((GlobalDataUpdatedEventArgs)e).Name);

    /// <summary>Subscribes until the screen closes. A second handler for an event replaces the first.</summary>
    public void EventSubscribeAutoRelease(int eventId, EventHandler<GameEventArgs> handler)
    {
        Release(eventId);
        _eventDictionary[eventId] = handler;
        ClientEntry.Event.Subscribe(eventId, handler);
    }

    /// <summary>Runs only while the view has its per-second update switched on.</summary>
    protected virtual void OnUpdate1S(float elapsed) { }

    protected virtual void OnDestory() { }

    /// <summary>Runs at every open, also of a screen that is open already.</summary>
    protected abstract void OnInitDisplayData(object? parameter);

    private void Release(int eventId)
    {
        if (_eventDictionary.Remove(eventId, out var handler) && ClientEntry.Event.Check(eventId, handler))
            ClientEntry.Event.Unsubscribe(eventId, handler);
    }
}
