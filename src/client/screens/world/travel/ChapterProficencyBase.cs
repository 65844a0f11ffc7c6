/*
 * Shows how far a chapter's proficiency has come, as two step icons, a slider and a count, and
 * opens the proficiency window. Refresh looks up the points and the targets and hands them to
 * Draw, which does not read the stored chapter. The red dot and the window do use the id that
 * Refresh keeps, so Refresh has to run before them.
 */
namespace Lanternmarch.Client;

/// <summary>How well the player knows a chapter: the step reached and the way to the next.</summary>
public sealed class ChapterProficencyBase : GameComponent
{
    public Image NowIcon = null!;
    public Text NowStep = null!;
    public Image NextIcon = null!;
    public Text NextStep = null!;
    public Slider Slider = null!;
    public Text Progress = null!;
    public GameObject reddot = null!;

    private int worldId;
    private Action? CallBackEvent;

    public void Refresh(int CurWorldID)
    {
        // An id below 1 leaves the chapter shown before, and its stored id, as they are.
        if (CurWorldID < 1)
            return;

        worldId = CurWorldID;
        var proficiency = ClientEntry.Global.GetChapterInfo(worldId)?.Proficiency ?? 0;
        // A missing map row gives an empty list, which makes Draw hide the panel; a missing effect
        // row counts as a target of 0.
        var targets = (Utils.Table.Load<DRWorldMap>(worldId)?.Proficiency ?? []).ConvertAll(id =>
            Utils.Table.Load<DRWorldMapEffect>(id)?.Exp ?? 0
        );
        Draw(proficiency, targets);
        UpdateRedDot();
    }

    /// <param name="targets">The proficiency that each step needs.</param>
    public void Draw(int proficiency, List<int> targets)
    {
        SetActive(targets.Count > 0);
        if (targets.Count == 0)
            return;

        // Counts the targets reached, up to the first one that is not, so they must be in
        // ascending order. With targets 10, 30 and 60, 35 points give step 2 and "35/60"; 80
        // points reach all three, are held at step 2 and show "60/60".
        var step = Math.Min(targets.TakeWhile(needed => needed <= proficiency).Count(), targets.Count - 1);
        var shown = Math.Min(proficiency, targets[step]);
        // The lower bound of 1 keeps a target of 0 from dividing by zero.
        Slider.Value = (float)shown / Math.Max(1, targets[step]);
        Progress.SetTextEx($"{shown}/{targets[step]}");
        // Leaves room for the next step's icon: with five sprites the step stops at 3 and the next
        // is 4. The count above has already used the uncapped step.
        step = Math.Min(step, ClientEntry.MaterialCache.RoleProList.Length - 2);
        DrawStep(NowIcon, NowStep, step);
        DrawStep(NextIcon, NextStep, step + 1);
    }

    public void UpdateRedDot() =>
        reddot.SetActive(ClientEntry.Global.IsChapterProficiency(Utils.Table.Load<DRWorldMap>(worldId)));

    public void SetCallBackEvent(Action? callback) => CallBackEvent = callback;

    public void OpenUIProficency() =>
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIProficiency,
            new Utils.UIParameter.UIProficiency
            {
                isChapter = true,
                chapterId = worldId,
                CallBackEvent = () =>
                {
                    // The owner's callback runs first, then the panel's own red dot is read again.
                    CallBackEvent?.Invoke();
                    UpdateRedDot();
                },
            }
        );

    public static void DrawStep(Image icon, Text label, int step)
    {
        icon.Sprite = ClientEntry.MaterialCache.RoleProList[step];
        label.SetText($"Role_Proficiency0{step}");
    }
}
