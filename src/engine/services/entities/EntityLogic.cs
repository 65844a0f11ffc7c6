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

    /// <summary>Where its show put it among the others: the update visits them in this order.</summary>
    internal int Ordinal { get; set; }

    /// <summary>In the update's list, which keeps a resting entity until the end of the frame's pass.</summary>
    internal bool IsUpdated { get; set; }

    /// <summary>Its place among the resting entities; -1 while it is updated.</summary>
    internal int RestingSlot { get; set; } = -1;

    protected internal virtual void OnInit(object? userData) { }

    protected internal virtual void OnShow(object? userData) => SetActive(true);

    protected internal virtual void OnHide(bool isShutdown, object? userData) => SetActive(false);

    /// <summary>After the hide, before the object is destroyed.</summary>
    protected internal virtual void OnRecycle() { }

    /// <summary>Every frame while shown, also when the object is inactive or the behaviour disabled.</summary>
    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }
}
