namespace Lanternmarch.Engine.Services;

/// <summary>An object shown through the <see cref="EntityComponent"/>. Once hidden it is destroyed.</summary>
public abstract class EntityLogic : Behaviour
{
    public int Id { get; internal set; }

    public string AssetName { get; internal set; } = "";

    /// <summary>True from the show to the hide.</summary>
    public bool Available { get; internal set; }

    public Transform CachedTransform => Transform;

    internal Transform? GroupRoot { get; set; }

    internal EntityLogic? AttachedTo { get; set; }

    internal HashSet<EntityLogic> Attached => field ??= [];

    protected internal virtual void OnInit(object? userData) { }

    protected internal virtual void OnShow(object? userData) => SetActive(true);

    protected internal virtual void OnHide(bool isShutdown, object? userData) => SetActive(false);

    /// <summary>After the hide, before the object is destroyed.</summary>
    protected internal virtual void OnRecycle() { }

    /// <summary>Every frame while shown, also when the object is inactive or the behaviour disabled.</summary>
    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }
}
