namespace Lanternmarch.Client;

/// <summary>Base of most widgets and scene behaviours. It is cleared at every disable, not only when destroyed.</summary>
public abstract partial class GameComponent : Behaviour
{
    private readonly TweenList _autoKillList = new();

    public virtual Transform TF => Transform;

    /// <summary>Game time of the last accepted click; whoever accepts one sets it.</summary>
    protected float ClickTime { get; set; }

    public virtual void OnClear() { }

    public virtual void CustomUpdateData() { }

    public virtual void Refresh(object? userdata = null) { }

    public virtual void Show() => SetActive(true);

    public virtual void Hide() => SetActive(false);

    public bool CanClickFunc(float delayTime) => ClickTime == 0 || Time.Now > ClickTime + delayTime;

    public void AutoKillTweener(Tween? tweenerObject) => _autoKillList.Add(tweenerObject);

    protected override void OnDisable() => ClearComponent();

    protected override void OnDestroy() => ClearComponent();

    private void ClearComponent()
    {
        _autoKillList.KillAll();
        OnClear();
    }
}
