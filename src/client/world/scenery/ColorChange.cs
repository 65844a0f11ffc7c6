/*
 * Colours three lists of scenery by time of day: Change asks GetColor about each entry and writes
 * the answer back. DateFromGame beside it only holds clock values and has no logic.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>Tints scenery for day or night.</summary>
public sealed class ColorChange : ComponentBase
{
    public Color DayColor = Color.White;
    public Color NightColor = new(0.5f, 0.5f, 0.5f, 1f);
    public List<FogBank> maps = [];
    public List<SpriteRenderer> sprites = [];
    public List<RigPlayer> skeletons = [];

    /// <summary>Colours that single things have by day.</summary>
    public Dictionary<Renderer, Color> sourceColor { get; } = [];

    public void Change(TimeType type)
    {
        maps.ForEach(map => map.Color = GetColor(map, type));
        sprites.ForEach(sprite => sprite.Color = GetColor(sprite, type));
        skeletons.ForEach(rig => rig.Color = GetColor(rig, type));
    }

    /// <summary>
    /// Night overrides everything, including a colour in sourceColor. At other times that colour
    /// wins; without one, Day gives DayColor and any remaining type gives white.
    /// </summary>
    public Color GetColor(Renderer target, TimeType type) =>
        type == TimeType.Night
            ? NightColor
            : sourceColor.GetValueOrDefault(target, type == TimeType.Day ? DayColor : Color.White);

    protected override void CpnDestroy() => sourceColor.Clear();
}

/// <summary>The settings of a day's clock, in seconds.</summary>
public sealed class DateFromGame : ComponentBase
{
    public bool IsNight;
    public int Day;
    public int Week = 1;
    public float DayTime = 120f;
    public float NightTime = 60f;
    public float CurTime;
    public float tickTime;
}
