namespace Lanternmarch.Engine;

/// <summary>
/// How a picture is drawn. There are no shaders: grey and flash are baked copies of the picture. Besides the typed
/// properties, a material holds values by name; the constants below are the names that have an effect.
/// </summary>
[AssetFile("materials", ".yaml")]
public sealed class Material : EngineObject
{
    public const string BaseColorProperty = "_BaseColor";
    public const string FlashColorProperty = "_FillColor";
    public const string FlashAmountProperty = "_FillPhase";
    public const string DissolveProperty = "_DissolvePower";

    public const string SectorAngleProperty = "_Angle";

    private Dictionary<string, object>? _values;

    public Material() { }

    public Material(string name) => Name = name;

    public Material(Material source)
        : this(source.Name)
    {
        Color = source.Color;
        Grey = source.Grey;
        Additive = source.Additive;
        FlashColor = source.FlashColor;
        FlashAmount = source.FlashAmount;
        Dissolve = source.Dissolve;
        SectorAngle = source.SectorAngle;
        MainTexture = source.MainTexture;
        _values = source._values is null ? null : new(source._values);
    }

    public static Material DefaultUI { get; } = new("Default UI Material");
    public static Material DefaultSprite { get; } = new("Sprite");
    public static Material Greyscale { get; } = new("Grey") { Grey = true };
    public static Material Flash { get; } = new("Flash") { FlashAmount = 0.85f };
    public static Material Glow { get; } = new("Additive") { Additive = true };

    [Setting]
    public Color Color { get; set; } = Color.White;

    [Setting]
    public bool Grey { get; set; }

    [Setting]
    public bool Additive { get; set; }

    [Setting]
    public Color FlashColor { get; set; } = Color.White;

    /// <summary>From 0 (the picture) to 1 (its shape filled with <see cref="FlashColor"/>).</summary>
    [Setting]
    public float FlashAmount { get; set; }

    /// <summary>From 0 (whole) to 1 (faded away).</summary>
    public float Dissolve { get; set; }

    /// <summary>Half the opening, in degrees about +x, of the sector to which a sprite renderer cuts its picture.</summary>
    [Setting]
    public float SectorAngle { get; set; } = 180;

    /// <summary>The picture of meshes and lines; sprites bring their own.</summary>
    public Texture? MainTexture { get; set; }

    public bool HasProperty(string name) =>
        name
            is BaseColorProperty
                or FlashColorProperty
                or FlashAmountProperty
                or DissolveProperty
                or SectorAngleProperty
        || _values?.ContainsKey(name) == true;

    public float GetFloat(string name) =>
        name switch
        {
            FlashAmountProperty => FlashAmount,
            DissolveProperty => Dissolve,
            SectorAngleProperty => SectorAngle,
            _ => Get<float>(name),
        };

    public void SetFloat(string name, float value)
    {
        if (name == FlashAmountProperty)
            FlashAmount = value;
        else if (name == DissolveProperty)
            Dissolve = value;
        else if (name == SectorAngleProperty)
            SectorAngle = value;
        else
            (_values ??= [])[name] = value;
    }

    public Color GetColor(string name) =>
        name switch
        {
            BaseColorProperty => Color,
            FlashColorProperty => FlashColor,
            _ => Get<Color>(name),
        };

    public void SetColor(string name, Color value)
    {
        if (name == BaseColorProperty)
            Color = value;
        else if (name == FlashColorProperty)
            FlashColor = value;
        else
            (_values ??= [])[name] = value;
    }

    public Vector2 GetVector(string name) => Get<Vector2>(name);

    public void SetVector(string name, Vector2 value) => (_values ??= [])[name] = value;

    /// <summary>Takes from <paramref name="source"/> every value that this material also has.</summary>
    public void CopyMatchingProperties(Material source)
    {
        Color = source.Color;
        FlashColor = source.FlashColor;
        FlashAmount = source.FlashAmount;
        Dissolve = source.Dissolve;
        MainTexture = source.MainTexture;
        foreach (var (key, value) in source._values ?? [])
        {
            if (_values?.ContainsKey(key) == true)
                _values[key] = value;
        }
    }

    private T Get<T>(string name)
        where T : struct => _values?.GetValueOrDefault(name) is T value ? value : default;
}
