namespace Kv.UI;

/// <summary>Keeps a physics box the size of a widget whose pivot is its lower left corner.</summary>
public sealed class UIBox2dCollider : ComponentBase
{
    private BoxCollider2D _Box = null!;
    private Vector2 _CurSize;

    protected override void CpnAwake() => _Box = GameObject.GetOrAddComponent<BoxCollider2D>();

    protected override void Update()
    {
        if (RectTransform.Size == _CurSize)
            return;

        _CurSize = RectTransform.Size;
        _Box.Size = _CurSize;
        _Box.Offset = _CurSize / 2f;
    }
}
