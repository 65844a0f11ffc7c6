/*
 * Plays a resource's tumble along a short arc and collects it at the end, with no picker needed.
 * AnimationAppears starts the flight when SetData runs, and its completion calls PickEvent, which
 * leads to ProcessEvent.
 */
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

/// <summary>A resource that tumbles out of its source and then collects itself.</summary>
public sealed class NormalItem : DropBase
{
    private const float TumbleTime = 0.75f;
    private const float AmountRiseTime = 0.3f;
    private const float AmountSize = 1.6f;

    public override void OnPoolInit()
    {
        base.OnPoolInit();
        PoolReturnRoot = true;
    }

    protected override void ProcessEvent()
    {
        var battle = Battle.Instance;
        Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.PickItem);
        battle.PopText($"+{Param}", TF.LocalPosition.XY, AmountRiseTime, AmountSize, PopTextType.Gold);
        // In a normal level the wallet is refreshed and Param is just shown; other levels add
        // Param to the level's items.
        if (battle.LevelType == LevelType.Normal)
            ClientEntry.Global.RefreshResWallet();
        else
            battle.AddLevelItem(table.Id, Param);
    }

    protected override void AnimationAppears()
    {
        var side = Rng.Value < 0.5f ? -1 : 1;
        var start = TF.Position2D;
        var flight = new Vector2(side * Rng.Range(1.4f, 1.5f), -Rng.Range(0.2f, 0.5f));
        // The lift is capped at half the flight's length. A flight of (1.4, -0.2) is about 1.41
        // long, so a roll of 0.9 is cut to 0.71 and the apex lies near (0.7, 0.61) from the start.
        var apex = start + flight / 2 + Vector2.Up * MathF.Min(flight.Magnitude / 2, Rng.Range(0.5f, 1f));
        TF.LocalAngle = 0;
        TF.TweenRotate(-side * 180f, TumbleTime);
        TF.TweenPath([apex, start + flight], TumbleTime, PathType.CatmullRom)
            .SetEase(Ease.Linear)
            .OnComplete(PickEvent);
    }
}
