using static Lanternmarch.Client.Const.Path;

namespace Lanternmarch.Client;

public sealed partial class StandaloneGame
{
    private const float SecondsToConfirmQuit = 1.5f;

    /// <summary>The close buttons of open panels, the last opened on top.</summary>
    private readonly Stack<ProcessButtonCloseEvent> EscapeCloseQueue = [];
    private float EscapeTipsTime;

    /// <summary>While the back key presses a panel's close button, so that a panel can tell it from a tap.</summary>
    public bool PressingBackKey { get; private set; }

    public void AddEscapeCloseData(ProcessButtonCloseEvent _data)
    {
        // A closed panel's button would wait dead on the stack for a back key, holding the whole panel: a player who
        // closes panels by tapping would keep every panel ever opened. The back key skips the dead anyway.
        if (EscapeCloseQueue.Any(button => button == null))
        {
            var alive = EscapeCloseQueue.Where(button => button != null).Reverse().ToList();
            EscapeCloseQueue.Clear();
            alive.ForEach(EscapeCloseQueue.Push);
        }
        EscapeCloseQueue.Push(_data);
    }

    /// <summary>
    /// As its panel is destroyed. Held until the next panel opened, the closed panel outlived the collection that the
    /// closing asks for, and was copied into an older generation instead of being freed.
    /// </summary>
    public void RemoveEscapeCloseData(ProcessButtonCloseEvent button)
    {
        if (!EscapeCloseQueue.Any(held => ReferenceEquals(held, button)))
            return;
        var kept = EscapeCloseQueue.Where(held => !ReferenceEquals(held, button)).Reverse().ToList();
        EscapeCloseQueue.Clear();
        kept.ForEach(EscapeCloseQueue.Push);
    }

    /// <summary>How many close buttons the back key may still find.</summary>
    internal int HeldCloseButtons => EscapeCloseQueue.Count;

    public void ClearEscapeCloseData() => EscapeCloseQueue.Clear();

    private void OnBackKey()
    {
        // An open drop-down's list folds first, as any open menu does, and leaves its screen where it was.
        if (
            ServiceHost.Get<FormComponent>() is { } forms
            && forms.InstanceRoot.GameObject.GetComponentsInChildren<Dropdown>().Find(dropdown => dropdown.IsOpen)
                is { } open
        )
        {
            open.Hide();
            return;
        }

        while (EscapeCloseQueue.TryPop(out var button))
        {
            if (button != null && button.GameObject.ActiveInHierarchy)
            {
                PressingBackKey = true;
                try
                {
                    button.ExecuteEvent();
                }
                finally
                {
                    PressingBackKey = false;
                }
                return;
            }
        }

        if (ClientEntry.LogicUI == null || ClientEntry.LogicUI.GetTopActiveUI() is not { } top)
            return;

        switch (top.GetNoExtAssetName())
        {
            case PrefabUI.UIWorldMain when ((UIWorldMain)top).FoldOnBackKey():
                break;
            case PrefabUI.UIWorldMain or PrefabUI.UIMenu:
                QuitOnSecondPress();
                break;
            case PrefabUI.UIBattle:
                ((UIBattle)top).OnClickPause();
                break;
            // A finished fight is left only through its result.
            case PrefabUI.UIChallengeVictory or PrefabUI.UIChallengeFail:
                top.OnClickBackGround();
                break;
            case PrefabUI.UIMarquee:
                ((UIMarquee)top).OnBackKey();
                break;
            case PrefabUI.UIGuide
            or PrefabUI.UIDialogue
            or PrefabUI.UIWorldMapFail
            or PrefabUI.UIReborn
            or PrefabUI.UINewFuncUnlock
            or PrefabUI.UIRollingAnnouncement
            or PrefabUI.UIAwardAnimation
            or PrefabUI.UITips:
                break;
            default:
                top.CloseSelf();
                break;
        }
    }

    /// <summary>
    /// Once a screen covers the main or the start screen, the back key closes that screen: the tip that a second press
    /// quits leaves at once rather than fade over the new screen, and a press there counts as a first one again.
    /// </summary>
    private void WithdrawQuitTip()
    {
        if (EscapeTipsTime <= 0 || ClientEntry.LogicUI?.GetTopActiveUI() is not { } top)
            return;
        if (top.GetNoExtAssetName() is PrefabUI.UIWorldMain or PrefabUI.UIMenu)
            return;
        EscapeTipsTime = 0;
        if (Utils.UI.FindUI(PrefabUI.UITips) is UITips tips)
            tips.Withdraw(Utils.Text.GetLanguageText(Utils.StringKey.Tips_EscapeQuitGame));
    }

    // Real time: game time may be standing still under a screen.
    private void QuitOnSecondPress()
    {
        if (EscapeTipsTime > 0 && Time.UnscaledNow <= EscapeTipsTime + SecondsToConfirmQuit)
        {
            Utils.Game.QuitGame();
            return;
        }

        Utils.UI.OpenUITips(Utils.StringKey.Tips_EscapeQuitGame);
        EscapeTipsTime = Time.UnscaledNow;
    }
}
