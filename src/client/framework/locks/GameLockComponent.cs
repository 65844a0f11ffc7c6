namespace ClientFramework;

/// <summary>Blocks all input while any named lock is held. Every lock ends by itself after a time-out.</summary>
public sealed class GameLockComponent : IGameFrameworkComponent
{
    public GameObject _lockLayer = null!;

    /// <summary>Unscaled seconds.</summary>
    public float MaxWaitTime = 10;

    private readonly List<LockInfo> _lockFlag = [];

    public bool IsLocked => _lockFlag.Count > 0;

    public override void OnInitComponent() => _lockLayer.SetActive(false);

    /// <summary>The time-out callback runs only if it has an owner.</summary>
    public void Lock(string flag, float lockTime = 0, object? callbackOwner = null, Action? timeoutCallback = null)
    {
        _lockFlag.Add(
            new LockInfo(flag, callbackOwner == null ? null : timeoutCallback)
            {
                waitTime = lockTime > 0 ? lockTime : MaxWaitTime,
            }
        );
        _lockLayer.SetActive(true);
    }

    public void Unlock(string flag)
    {
        _lockFlag.RemoveAll(held => held.flag == flag);
        _lockLayer.SetActive(IsLocked);
    }

    /// <summary>Is given every logged error. Players are not shown them.</summary>
    public void ShowError(string errorInfo) { }

    protected override void Update()
    {
        if (!IsLocked)
            return;

        foreach (var held in _lockFlag)
            held.waitTime -= Time.UnscaledDeltaTime;
        var expired = _lockFlag.FindAll(static held => held.waitTime <= 0);
        expired.Reverse();
        _lockFlag.RemoveAll(static held => held.waitTime <= 0);
        if (!IsLocked)
        {
            Log.Warning(string.Concat(expired.Select(held => held.flag + " \n")));
            _lockLayer.SetActive(false);
        }

        foreach (var held in expired)
            Log.Guard(held.callback);
    }

    private sealed record LockInfo(string flag, Action? callback)
    {
        public float waitTime;
    }
}
