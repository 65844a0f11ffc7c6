/*
 * Shows the open or the locked button of a gate by comparing the player's proficiency in a chapter
 * with the gate's first radar condition. SetData compares at once, and CustomUpdate repeats it
 * every 20 frames.
 */
namespace Lanternmarch.Client;

/// <summary>The bubble of a gate that opens at some proficiency in a chapter.</summary>
public sealed class PointRadarSpType : PointInteracivbeBase
{
    private const int FramesPerCheck = 20;

    public Text DescLabel = null!;
    public GameObject UnLockBtn = null!;
    public GameObject LockBtn = null!;

    private MapUnLockBase? resPoint;

    public override void SetData(InteractiveObject _pointData)
    {
        Show();
        resPoint = AsUnlockPoint(_pointData);
        DescLabel.SetText(resPoint?.tableData?.RadarDesc);
        CompareWithChapter();
    }

    public override void CustomUpdate()
    {
        if (Time.FrameCount % FramesPerCheck == 0)
            CompareWithChapter();
    }

    private void CompareWithChapter()
    {
        var (chapter, needed) = resPoint?.tableData?.RadarCondition.FirstOrDefault() ?? default;
        // A chapter with no record compares null with the need, which is false, so the gate shows
        // as locked.
        var met = ClientEntry.Global.GetChapterInfo(chapter)?.Proficiency >= needed;
        UnLockBtn.SetActive(met);
        LockBtn.SetActive(!met);
    }
}
