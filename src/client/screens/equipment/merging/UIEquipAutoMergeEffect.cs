/*
 * Plays the result of a quick merge in three stages: a spinning ring, a flash, then the reward
 * page. OnRefreshView prepares the rewards out of sight, starts the icons moving inwards and
 * schedules Collapse. Until then the frame update turns and shrinks the ring; Collapse clears
 * State to stop it, and the end of the flash opens the rewards.
 */
using proto.equip;

namespace Lanternmarch.Client;

public sealed class DataUIEquipAutoMergeEffect : IUIDisplayData
{
    public List<EquipData> List = [];
}

public sealed class ControllerUIEquipAutoMergeEffect : UIController<DataUIEquipAutoMergeEffect, List<EquipData>>
{
    protected override void OnInitDisplayData(List<EquipData> made)
    {
        DisplayData.List = made;
        DisplayDataChange();
    }
}

/// <summary>After a quick merge, a ring of pieces whirls into a flash and leaves what was made.</summary>
public sealed class UIEquipAutoMergeEffect : UIDisplay<DataUIEquipAutoMergeEffect>
{
    private const float WhirlSeconds = 3.5f;
    private const float TurnsFactor = 5f;
    private const float ShrinkPerSecond = 0.2f;

    public ItemCommonPrefab[] Items = [];
    public Transform ItemRoot = null!;
    public RigPlayer Effect = null!;
    public GameObject RewardPage = null!;
    public Transform RewardRoot = null!;
    public ItemCommonPrefab Item = null!;
    public float RotateSpeed = 360f;

    /// <summary>The ring is spinning.</summary>
    private bool State = true;

    public override void OnClickBackGround() => CloseSelf();

    public override bool IsEnableUpdateEveryFrame() => true;

    public override void OnUpdateEveryFrame(float elapsed)
    {
        if (!State)
            return;

        // At the default speed this is 360 * 5 = 1800 degrees a second, or five turns.
        var degrees = RotateSpeed * elapsed * TurnsFactor;
        ItemRoot.LocalAngle += degrees;
        foreach (var icon in Items)
        {
            // Turning each icon back by the same angle keeps it upright while the ring carries it
            // round.
            icon.Transform.LocalAngle -= degrees;
            // Over the 3.5 seconds the scale drops by 0.7, so an icon that starts at 1 ends near
            // 0.3.
            icon.Transform.LocalScale -= new Vector3(1, 1, 0) * (ShrinkPerSecond * elapsed);
        }
    }

    protected override void OnRefreshView(object? customParam)
    {
        RewardPage.SetActive(false);
        Effect.SetActive(false);
        foreach (var piece in DisplayData.List)
            Show(Utils.UI.InstantiateUI(Item, RewardRoot), piece.Cid, piece.Id);

        var owned = ClientEntry.Global.EquipList;
        foreach (var (index, icon) in Items.Index())
        {
            // The ring is decoration drawn from owned pieces, not from the merge result. With 3
            // owned pieces, icons 0 to 2 show them and the rest repeat the first.
            Show(icon, owned[index < owned.Count ? index : 0].EquipTable.Id, "");
            AutoKillTweener(icon.Transform.TweenLocalMove(Vector3.Zero, WhirlSeconds).SetEase(Ease.InOutQuad));
        }
        // The delay equals the length of the moves, so the flash comes as the icons reach the
        // centre.
        SchedulerTrigger(WhirlSeconds, _ => Collapse());
    }

    private static void Show(ItemCommonPrefab icon, int kind, string serial)
    {
        icon.RefreshData(kind, 0, serial);
        icon.VisibleEquipWearing(false);
    }

    private void Collapse()
    {
        State = false;
        ItemRoot.SetActive(false);
        Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.EquipmentSynthesis);
        Effect.SetActive(true);
        Effect.Play("animation", onComplete: () => RewardPage.SetActive(true));
    }
}
