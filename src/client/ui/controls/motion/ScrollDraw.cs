using System.Collections;

namespace Lanternmarch.Client;

/// <summary>One item of a <see cref="ScrollDraw"/>.</summary>
public abstract class BaseScrollItem : GameComponent
{
    public abstract void SetLocalPosition(Vector2 _pos);

    public abstract void SetData<T>(int _index, T _data);
}

/// <summary>A reel: its items run along a path, speed up, slow down and stop on a chosen one.</summary>
public sealed class ScrollDraw : GameComponent
{
    public BaseScrollItem[] Items = [];
    public float AccelerateTime = 2f;
    public float DecelerateTime = 1f;

    /// <summary>Path segments a second, as is <see cref="MinSpeed"/>.</summary>
    public float MaxSpeed = 5f;
    public float MinSpeed = 1f;

    /// <summary>The change of speed in each frame.</summary>
    public float SpeedChangeRate = 0.3f;

    /// <summary>The path: at least as many points as there are items.</summary>
    public Vector2[] AniPosition = [];

    /// <summary>How many places the result sits from the item whose wrapping round stops the reel.</summary>
    public int RealIndexOffset;

    private float[]? progress;
    private float curSpeed = 1f;
    private bool isAutoStop;
    private bool drawStop;
    private int stopIndex;
    private int itemIndex;
    private Action<BaseScrollItem>? completeEvent;

    public void SetData<T>(IReadOnlyList<T> datas)
    {
        if (datas.Count != Items.Length)
            Log.Error("数据数量不匹配!");
        for (var i = 0; i < Math.Min(datas.Count, Items.Length); i++)
            Items[i].SetData(i, datas[i]);
    }

    public void StartDraw(int index, Action<BaseScrollItem>? callBack)
    {
        itemIndex = index;
        isAutoStop = false;
        drawStop = false;
        stopIndex = index - RealIndexOffset;
        if (stopIndex < 0)
            stopIndex += Items.Length;
        completeEvent = callBack;
        StopAllRoutines();
        StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        curSpeed = 0f;
        for (var left = AccelerateTime; left > 0f; left -= Time.UnscaledDeltaTime)
        {
            if (curSpeed < MaxSpeed)
                curSpeed += SpeedChangeRate;
            yield return null;
            TurnRun();
        }
        for (var left = DecelerateTime; left > 0f; left -= Time.UnscaledDeltaTime)
        {
            if (curSpeed > MinSpeed)
                curSpeed -= SpeedChangeRate;
            yield return null;
            TurnRun();
        }

        isAutoStop = true;
        while (!drawStop)
        {
            yield return null;
            TurnRun();
        }
        completeEvent?.Invoke(Items[itemIndex]);
    }

    private void TurnRun()
    {
        progress ??= [.. Enumerable.Range(0, AniPosition.Length).Select(point => (float)point)];
        for (var i = 0; i < Items.Length; i++)
        {
            progress[i] += Time.UnscaledDeltaTime * curSpeed;
            Items[i].SetLocalPosition(MovePosition(i, ref progress[i]));
        }
    }

    private Vector2 MovePosition(int item, ref float place)
    {
        var segment = Mathf.FloorToInt(place);
        if (segment < AniPosition.Length - 1)
            return Vector2.Lerp(AniPosition[segment], AniPosition[segment + 1], place - segment);

        place -= segment;
        drawStop |= isAutoStop && item == stopIndex;
        return AniPosition[0];
    }
}
