namespace ClientFramework;

/// <summary>Waits, frame by frame, until a group of conditions holds.</summary>
public sealed class AsynConditionComponent : IGameFrameworkComponent
{
    private readonly List<EndConditionInfo> _waiting = [];
    private List<(Func<bool> Holds, string Flag)> _checkList = [];

    public void AddCondition(Func<bool> checkConditionFunc, string flag) => _checkList.Add((checkConditionFunc, flag));

    /// <summary>
    /// Closes the group. The callback also runs when the owner dies or the time-out, in unscaled seconds, passes.
    /// </summary>
    public void EndCondition(Action allConditionFinalCallback, object callbackOwner, float timeoutRemove = 0)
    {
        _waiting.Add(new EndConditionInfo(callbackOwner, allConditionFinalCallback, timeoutRemove, _checkList));
        _checkList = [];
    }

    public void ForceClearCondition(object callbackOwner)
    {
        if (_waiting.Find(group => ReferenceEquals(group.owner, callbackOwner)) is { } first)
            _waiting.Remove(first);
    }

    protected override void Update()
    {
        if (_waiting.Count == 0)
            return;

        foreach (var group in _waiting.FindAll(static group => group.Advance()))
        {
            if (_waiting.Remove(group))
                Log.Guard(group.callback);
        }
    }

    private sealed class EndConditionInfo(
        object owner,
        Action callback,
        float timeout,
        List<(Func<bool> Holds, string Flag)> conditions
    )
    {
        public readonly object owner = owner;
        public readonly Action callback = callback;
        private float curTime;

        /// <summary>Counts one frame, and tells whether the wait is over.</summary>
        public bool Advance()
        {
            curTime += Time.UnscaledDeltaTime;
            return (timeout > 0 && curTime >= timeout)
                || CommonLib.ObjectIsDestory(owner)
                || conditions.TrueForAll(static condition => condition.Holds());
        }
    }
}
