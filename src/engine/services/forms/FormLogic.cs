namespace Lanternmarch.Engine.Services;

/// <summary>The root behaviour of a screen or pop-up. Each open makes a new one; once closed it is destroyed.</summary>
public class FormLogic : Behaviour
{
    public int SerialId { get; internal set; }

    public string AssetName { get; internal set; } = "";

    public FormGroup Group { get; internal set; } = null!;

    /// <summary>True from the open to the close.</summary>
    public bool Available { get; internal set; }

    public Transform CachedTransform => Transform;

    /// <summary>Before the open; the object is still inactive, so nothing on it has woken.</summary>
    protected internal virtual void OnInit(object? userData) { }

    protected internal virtual void OnOpen(object? userData) => SetActive(true);

    protected internal virtual void OnClose(bool isShutdown, object? userData) => SetActive(false);

    /// <summary>After the close, before the object is destroyed.</summary>
    protected internal virtual void OnRecycle() { }

    /// <summary>Another form of the group opened above this one.</summary>
    protected internal virtual void OnCover() { }

    /// <summary>This form is the top one of its group again.</summary>
    protected internal virtual void OnReveal() { }

    /// <summary>Every frame while open, also when the object is inactive.</summary>
    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }
}
