namespace Lanternmarch.Engine.Services;

/// <summary>A component of which the application has one, found by its type through <see cref="ServiceHost"/>.</summary>
public abstract class ServiceComponent : Behaviour
{
    protected override void Awake() => ServiceHost.Register(this);

    /// <summary>Runs before any object is destroyed, the last registered service first.</summary>
    internal virtual void Shutdown() { }

    private protected void Fire(GameEventArgs args) => ServiceHost.Get<EventComponent>()?.Fire(this, args);
}

/// <summary>The registry of services, and the life of the application within the process.</summary>
public static class ServiceHost
{
    private static readonly List<ServiceComponent> Services = [];
    private static Action? _boot;
    private static bool _restartDue;

    static ServiceHost()
    {
        GameLoop.Add(FramePhase.EndOfFrame, RestartIfDue);
        GameLoop.Resetting += () =>
        {
            Services.Clear();
            _restartDue = false;
        };
    }

    public static T? Get<T>()
        where T : ServiceComponent
    {
        foreach (var service in Services)
        {
            if (service is T { IsDestroyed: false } match)
                return match;
        }
        return null;
    }

    /// <summary>Builds the first scene with <paramref name="boot"/>, now and at every restart.</summary>
    public static void Start(Action boot)
    {
        Stop();
        _boot = boot;
        boot();
    }

    /// <summary>Shuts the services down and destroys every object.</summary>
    public static void Stop()
    {
        foreach (var service in Enumerable.Reverse(Services).ToArray())
            Log.Guard(service.Shutdown);
        GameLoop.Reset();
    }

    /// <summary>Stops and starts again at the end of this frame.</summary>
    public static void Restart() => _restartDue = true;

    public static void Quit() => Application.Quit();

    internal static void Register(ServiceComponent service) => Services.Add(service);

    internal static T Require<T>()
        where T : ServiceComponent =>
        Get<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    private static void RestartIfDue()
    {
        if (_restartDue && _boot != null)
            Start(_boot);
    }
}
