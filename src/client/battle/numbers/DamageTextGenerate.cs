using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>The pool of floating numbers.</summary>
public sealed class DamageTextGenerate : GameComponent
{
    private const int MadeInAdvance = 200;

    public DamageText TextPrefab = null!;

    private readonly Queue<DamageText> pools = new();
    private readonly NumberSpacing _spacing = new();

    // Its own, so that where numbers fall sideways leaves the fight's own draws as they would be without numbers.
    private readonly Random _nudges = new(1);
    private readonly Action<DamageText> _return;

    public DamageTextGenerate() => _return = Return;

    /// <summary>Those showing now.</summary>
    public int UseCount { get; private set; }

    /// <summary>Those shown since the pool was made.</summary>
    public int PoppedCount { get; private set; }

    public void PopText(PopTextType _type, ActorType _actorType, int _content, Vector2 position, float _multiple = 0)
    {
        var start = Spaced(position, DamageText.IsCritical(_type));
        Spawn(start.X, start.Y).SetText(_type, _actorType, _content, _return, _multiple);
    }

    public void PopText(string _content, Vector2 position, float _time, float _fontSize, PopTextType type)
    {
        var width = NumberSpacing.WidthOf(_content, _fontSize / DamageText.InitFontSize);
        var start = Spaced(position, crit: false, width);
        Spawn(start.X, start.Y).SetText(_content, _return, _time, _fontSize, type);
    }

    public DamageText Spawn(float x, float y)
    {
        var text = pools.TryDequeue(out var idle) ? idle : Instantiate(TextPrefab, Transform);
        text.SetPosition(x, y);
        text.Show();
        UseCount++;
        PoppedCount++;
        return text;
    }

    private Vector2 Spaced(Vector2 position, bool crit, float width = NumberSpacing.Width)
    {
        var nudge = _nudges.NextSingle() * 2 - 1;
        if (Camera.Main is not { } camera)
            return _spacing.Place(position.X, position.Y, Time.Now, crit, nudge, width);
        // The top of the view below the header: numbers from a head up there rise no higher. On the map they also keep
        // between the columns of buttons down the main screen's sides, whose captions they would run into.
        var ceiling = camera.ScreenToWorldPoint(new Vector3(0, Screen.Size.Y - EnemyLogicRoot.Header, 0)).Y;
        var (left, right) = (camera.WorldRect.XMin, camera.WorldRect.XMax);
        if (Battle.Instance is { gameMode: GameMode.World })
        {
            left = camera.ScreenToWorldPoint(new Vector3(ViewFraming.ColumnWidth, 0, 0)).X;
            right = camera.ScreenToWorldPoint(new Vector3(Screen.Size.X - ViewFraming.ColumnWidth, 0, 0)).X;
        }
        return _spacing.Place(position.X, position.Y, Time.Now, crit, nudge, width, ceiling, left, right);
    }

    public void Return(DamageText text)
    {
        text.Hide();
        pools.Enqueue(text);
        UseCount--;
    }

    protected override void Awake()
    {
        TextPrefab.Hide();
        while (ClientEntry.Global.FightDamageText && pools.Count < MadeInAdvance)
            pools.Enqueue(Instantiate(TextPrefab, Transform));
    }
}
