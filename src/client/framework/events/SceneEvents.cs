/*
 * Carries what a scene, actor or timeline event has to tell its handlers. The properties start out
 * null, blank or zero and are written only through Set, so a sender must call Set before it raises
 * the event.
 */
namespace Lanternmarch.Client;

public sealed class LogicSceneLoadedEventArgs : ClientEventArgsBase<LogicSceneLoadedEventArgs>
{
    public LogicSceneBase? Scene { get; private set; }

    /// <summary>
    /// Returns itself so that a sender can fill the arguments and pass them on in one expression.
    /// </summary>
    public LogicSceneLoadedEventArgs Set(LogicSceneBase scene)
    {
        Scene = scene;
        return this;
    }
}

public sealed class ArtSceneLoadedArgs : ClientEventArgsBase<ArtSceneLoadedArgs>
{
    public ArtScene? ArtScene { get; private set; }

    public ArtSceneLoadedArgs Set(ArtScene artScene)
    {
        ArtScene = artScene;
        return this;
    }
}

public sealed class ActorEntityLoadedEventArgs : ClientEventArgsBase<ActorEntityLoadedEventArgs>
{
    public string EventName { get; private set; } = "";

    public long ActorId { get; private set; }

    public void Set(string eventName, long actorId) => (EventName, ActorId) = (eventName, actorId);
}

public sealed class TimelineEventArgs : ClientEventArgsBase<TimelineEventArgs>
{
    public string EventName { get; private set; } = "";

    public Timeline? Timeline { get; private set; }

    public void Set(string eventName, Timeline timeline) => (EventName, Timeline) = (eventName, timeline);
}
