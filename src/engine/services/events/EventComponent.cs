namespace Lanternmarch.Engine.Services;

/// <summary>Queues events and delivers them in its next update, in the order of subscription.</summary>
public sealed class EventComponent : ServiceComponent
{
    // The arrays are replaced, never changed, so handlers may subscribe and unsubscribe during a delivery.
    private readonly Dictionary<int, EventHandler<GameEventArgs>[]> _handlers = [];
    private readonly Queue<(object? Sender, GameEventArgs Args)> _queue = [];

    public bool Check(int id, EventHandler<GameEventArgs> handler) => Array.IndexOf(HandlersOf(id), handler) >= 0;

    public void Subscribe(int id, EventHandler<GameEventArgs> handler)
    {
        if (!Check(id, handler))
            _handlers[id] = [.. HandlersOf(id), handler];
    }

    public void Unsubscribe(int id, EventHandler<GameEventArgs> handler) =>
        _handlers[id] = Array.FindAll(HandlersOf(id), other => other != handler);

    public void Fire(object? sender, GameEventArgs args) => _queue.Enqueue((sender, args));

    protected override void Update()
    {
        while (_queue.TryDequeue(out var next))
            Deliver(next.Sender, next.Args);
    }

    private void Deliver(object? sender, GameEventArgs args)
    {
        var handlers = HandlersOf(args.Id);
        foreach (var handler in handlers)
        {
            // An earlier handler may have closed the screen that this one belongs to.
            if (HandlersOf(args.Id) != handlers && !Check(args.Id, handler))
                continue;

            try
            {
                handler(sender, args);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        ReferencePool.Release(args);
    }

    private EventHandler<GameEventArgs>[] HandlersOf(int id) => _handlers.GetValueOrDefault(id) ?? [];
}
