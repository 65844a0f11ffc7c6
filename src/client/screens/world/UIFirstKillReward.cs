/*
 * Shows the beaten boss, then drops a stamp on the screen while the rewards pop in one after
 * another. The controller passes the server's answer to the display data; OnInitDisplay loads the
 * boss, hides stamp and icons and starts a short delay, after which InitData runs the animations.
 */
using proto.map;

namespace Lanternmarch.Client;

public sealed class DataUIFirstKillReward : IUIDisplayData
{
    public WorldPointAccessRes accessRes = new();
}

public sealed class ControllerUIFirstKillReward
    : UIController<DataUIFirstKillReward, Utils.UIParameter.UIFirstKillReward>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIFirstKillReward parameter)
    {
        DisplayData.accessRes = parameter.accessRes;
        DisplayDataChange();
    }
}

/// <summary>Celebrates the first defeat of a boss. The server has already given the reward.</summary>
public sealed class UIFirstKillReward : UIDisplay<DataUIFirstKillReward>
{
    private const float StampDelay = 0.25f;
    private const float StampFadeSeconds = 0.2f;
    private const float StampFallSeconds = 0.25f;
    private const float StampStartScale = 5f;
    private const float SecondsPerReward = 0.1f;

    public Transform Root = null!;
    public CanvasGroup KillTag = null!;
    public Text BossLabel = null!;
    public List<ItemCommonPrefab> Items = [];

    /// <summary>
    /// Lets the background close the screen. It turns true when the stamp has landed, about half a
    /// second after opening: 0.25 of delay and 0.25 of fall. Reward icons may still be growing
    /// then.
    /// </summary>
    private bool isInit;

    public override void OnClickBackGround()
    {
        if (isInit)
            CloseSelf();
    }

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.boss首杀);
        // If the point, its enemy or the enemy's row is missing, only the picture and name are
        // left out; stamp and rewards still follow.
        if (
            Utils.Table.Load<DRWorldPoint>(DisplayData.accessRes.Point?.Id ?? 0) is { Enemy: > 0 } point
            && Utils.Table.Load<DREnemy>(point.Enemy) is { } enemy
        )
        {
            Utils.Game.LoadUIEnemy(enemy.Model, Root);
            BossLabel.SetText("FirstKill_2", Utils.Text.GetLanguageText(enemy.name));
        }
        KillTag.SetActive(false);
        // InitData turns on just the icons that get a reward, so spare ones stay hidden.
        Items.ForEach(icon => icon.GameObject.SetActive(false));
        AutoKillTweener(Tween.Delay(StampDelay, InitData).SetUnscaled());
    }

    protected override void OnRefreshView(object? customParam) { }

    private void InitData()
    {
        KillTag.SetActive(true);
        KillTag.Alpha = 0;
        KillTag.Transform.LocalScale = new Vector3(StampStartScale, StampStartScale, 1);
        AutoKillTweener(KillTag.TweenAlpha(1, StampFadeSeconds).SetUnscaled());
        AutoKillTweener(
            KillTag
                .Transform.TweenScale(Vector3.One, StampFallSeconds)
                .SetEase(Ease.OutBack)
                .SetUnscaled()
                .OnComplete(() => isInit = true)
        );

        var walk = Tween.Sequence();
        // Zip stops at the shorter side: 3 icons and 5 rewards draw the first 3.
        foreach (var (icon, (id, count)) in Items.Zip(DisplayData.accessRes.Rewards))
        {
            icon.GameObject.SetActive(true);
            // Reward keys are item ids as text, and int.Parse throws on anything else.
            icon.RefreshData(int.Parse(id), (int)count);
            icon.DisableTouch(true);
            // Shrunk now because its turn in the sequence comes later; otherwise it would stand at
            // full size until then.
            icon.Transform.LocalScale = Vector3.Zero;
            walk.AppendCallback(() => Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.RewardGetItem));
            walk.Append(icon.Transform.TweenScale(Vector3.One, SecondsPerReward));
        }
        AutoKillTweener(walk.SetUnscaled());
    }
}
