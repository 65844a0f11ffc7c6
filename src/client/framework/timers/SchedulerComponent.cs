namespace ClientFramework;

/// <summary>All timers of the client. Timers that are due together fire in the order of their creation.</summary>
public sealed class SchedulerComponent : IGameFrameworkComponent
{
    /// <summary>As a number of firings: without limit.</summary>
    public const uint InvalidTimes = uint.MaxValue;

    private static uint handleCount = 1;

    private readonly List<Callback> _timers = [];

    public SchedulerHandle SchedulerTrigger(
        float interval,
        object? owner,
        Action<float> callback,
        uint times = 1,
        bool immediately = false,
        bool _unscaleTime = false
    ) =>
        Add(
            new Callback(owner, callback)
            {
                interval = interval,
                times = times,
                curTime = immediately ? interval : 0,
                useUnscaleTime = _unscaleTime,
            }
        );

    public SchedulerHandle SchedulerEveryFrame(
        float interval,
        object? callbackowner,
        Action<float> callback,
        bool immediately = false,
        bool _unscaleTime = false
    ) => SchedulerTrigger(interval, callbackowner, callback, InvalidTimes, immediately, _unscaleTime);

    /// <summary>Fires once, after skipping that many updates.</summary>
    public SchedulerHandle SchedulerFrame(object? owner, Action<float> callback, uint intervalFrameTimes) =>
        Add(
            new Callback(owner, callback)
            {
                isIntervalFrame = true,
                intervalFrameTimes = intervalFrameTimes + 1,
                times = 1,
            }
        );

    public void Unscheduler(SchedulerHandle? deleteHandle) => deleteHandle?.Timer.isDelete = true;

    protected override void Update()
    {
        // Timers that callbacks create take part from the next update on.
        var count = _timers.Count;
        for (var index = 0; index < count; index++)
        {
            var timer = _timers[index];
            if (!timer.isDelete && timer.Advance())
                timer.Fire();
        }
        _timers.RemoveAll(static timer => timer.isDelete);
    }

    private SchedulerHandle Add(Callback timer)
    {
        _timers.Add(timer);
        return new SchedulerHandle(handleCount++, timer);
    }

    public sealed class SchedulerHandle
    {
        internal SchedulerHandle(uint number, Callback timer) => (handle, Timer) = (number, timer);

        public uint handle { get; }

        internal Callback Timer { get; }
    }

    internal sealed class Callback(object? owner, Action<float> callback)
    {
        public bool isDelete;
        public bool isIntervalFrame;
        public uint intervalFrameTimes;
        public bool useUnscaleTime;
        public float curTime;
        public float interval;
        public uint times;

        /// <summary>Counts one frame, and tells whether the timer is due.</summary>
        public bool Advance()
        {
            if (isIntervalFrame)
                return --intervalFrameTimes == 0;

            curTime += useUnscaleTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
            return curTime >= interval;
        }

        public void Fire()
        {
            if (CommonLib.ObjectIsDestory(owner))
            {
                isDelete = true;
                return;
            }

            try
            {
                callback(curTime);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }

            // The remainder is dropped on purpose: rhythms all over the game are tuned to that drift.
            curTime = 0;
            // A count of 0 wraps round to "without limit".
            if (times != InvalidTimes && --times == 0)
                isDelete = true;
        }
    }
}
