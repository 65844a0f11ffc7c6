/*
 * Opens real screens at the menu and checks what the screen manager lets through, reports,
 * refreshes, ranks on top and closes. Requests go through Utils.UI, and the outcome is read from
 * ClientEntry after running frames, save where a check must come before the next frame. Record
 * gathers logged errors into _errors for the tests of refused parameters. The data calls are
 * tested without a form: Listener is a controller given plain callbacks, and the order of the
 * names it adds is the result.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.Ui.Framework;

using Screens = Lanternmarch.Client.Const.Path.PrefabUI;

/// <summary>How a screen is opened, filled, kept up to date and found on top, at the menu.</summary>
public sealed class ScreenFrameworkTests : IDisposable
{
    // What each refusal of a parameter, and the report of a missing one, has in common.
    private const string ParameterReport = "参数";

    private readonly Driver _game = Driver.Launch();
    private readonly List<string> _errors = [];

    public ScreenFrameworkTests()
    {
        _game.ReachMenu();
        // Recording starts once the menu is reached, so _errors holds nothing from the start-up.
        Log.Written += Record;
    }

    public void Dispose()
    {
        // Log is shared beyond this test, so a handler left on it would keep recording into a list
        // that nobody reads.
        Log.Written -= Record;
        _game.Dispose();
    }

    private static UIDisplayManagerComponent Registry => ClientEntry.UIDisplay;

    [Fact]
    public void A_parameter_passes_only_as_the_kind_that_its_screen_takes_and_a_missing_one_is_reported()
    {
        _game.AllowErrors(ParameterReport);
        (string screen, object? parameter, bool passes, string report)[] cases =
        [
            (Screens.UIDailyRecords, null, true, ""),
            (Screens.UIDailyRecords, "x", false, $"{Screens.UIDailyRecords} 没注册参数类型不能使用"),
            (Screens.UIVipUp, 5, true, ""),
            (Screens.UIVipUp, "5", false, $"{Screens.UIVipUp} 参数类型错误 需要参数:Int32  实际传递:String"),
            (Screens.UIMessageBox, new Utils.UIParameter.UIMessageBox(), true, ""),
            (Screens.UIMessageBox, null, true, $"{Screens.UIMessageBox} 参数不能为空 必须传递 UIMessageBox"),
            (Screens.UIMessageBox, new Utils.UIParameter.UITips(), false, "需要参数:UIMessageBox  实际传递:UITips"),
        ];

        // Passing and being reported are separate: a null for UIMessageBox is let through and
        // still logged. Reports are matched by their end, so the last row can give only the part
        // that names the two types.
        foreach (var (screen, parameter, passes, report) in cases)
        {
            _errors.Clear();
            Assert.Equal(passes, Registry.CheckSendParam(screen, parameter));
            if (report == "")
                Assert.Empty(_errors);
            else
                Assert.Contains(_errors, error => error.EndsWith(report, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_refused_opening_makes_nothing_and_frees_the_input_at_once()
    {
        _game.AllowErrors(ParameterReport);
        Utils.UI.OpenUI(Screens.UIDailyRecords, "x");
        // Checked before any frame runs: a refusal must not leave the input held for a form that
        // will not come.
        Assert.False(ClientEntry.GameLock.IsLocked);
        _game.Wait(0.5f);
        _game.ExpectNo("UIDailyRecords");

        // Nothing of the refused opening is left to stand in the way of the next.
        Utils.UI.OpenUI(Screens.UICommonCheckTips, 7);
        Utils.UI.OpenUI(Screens.UICommonCheckTips, "Debris_Help");
        _game.UntilText("UICommonCheckTips", Utils.Text.GetLanguageText("Debris_Help"));
    }

    [Fact]
    public void Opening_a_screen_again_before_or_after_its_form_is_there_refreshes_the_one_screen()
    {
        Utils.UI.OpenMsgBox("", "Sell the lantern?", null, language: false);
        // No frame runs between the two calls, so the second arrives while the first form is still
        // to come. Its text must win, and only one box may be loaded.
        Utils.UI.OpenMsgBox("", "Keep the lantern?", null, language: false);
        _game.UntilText("UIMessageBox", "Keep the lantern?");
        Assert.Single(Boxes());
        Assert.False(ClientEntry.GameLock.IsLocked);

        // A screen on display takes the new request in place, and the input is never held for a form to come.
        Utils.UI.OpenMsgBox("", "Light the lantern?", null, language: false);
        Assert.False(ClientEntry.GameLock.IsLocked);
        _game.UntilText("UIMessageBox", "Light the lantern?");
        Assert.Single(Boxes());

        static IEnumerable<UIMessageBox> Boxes() => ClientEntry.LogicUI.GetAllLoadedUIForms().OfType<UIMessageBox>();
    }

    [Fact]
    public void A_screens_data_calls_run_in_order_for_their_own_kind_of_data_until_the_screen_closes()
    {
        var heard = new List<string>();
        // Counts the requests for a form: Init makes one, and Refresh must not make another.
        var formRequests = 0;
        var controller = new Listener(heard);
        controller.Init(new ListenerData(), _ => heard.Add("redraw"), () => formRequests++, null);
        Assert.Equal(1, formRequests);

        Change("ItemModel");
        Change("HeroCardModel");
        // The ItemModel change is heard by nobody. The set-up that Init runs also calls
        // DisplayDataChange, yet no redraw of it stands in this list, while the same set-up under
        // Refresh gives one.
        Assert.Equal(["first", "redraw", "second", "redraw"], heard);

        // Opening it again runs its set-up again, which must not double what it hears.
        heard.Clear();
        controller.Refresh(null);
        Assert.Equal(["redraw"], heard);
        heard.Clear();
        Change("HeroCardModel");
        Assert.Equal(["first", "redraw", "second", "redraw"], heard);
        Assert.Equal(1, formRequests);

        heard.Clear();
        controller.Destory();
        Change("HeroCardModel");
        // After Destory neither the event nor a direct request for a redraw may reach the
        // callback.
        controller.DisplayDataChange();
        Assert.Empty(heard);
        Assert.False(controller.IsValid());

        void Change(string kind)
        {
            // The kind alone picks the calls to run, as the data sent is null. The frame lets the
            // event be handed out before the list is read.
            ClientEntry.Event.Fire(this, GlobalDataUpdatedEventArgs.Create().Set(kind, null));
            _game.Step();
        }
    }

    [Fact]
    public void The_screen_on_top_passes_over_the_overlays_and_the_world_runs_under_a_message_box()
    {
        var menu = Utils.UI.FindUI(Screens.UIMenu);
        Utils.UI.OpenUITips("Tips_NotOpen");
        _game.Until("UITips");
        Assert.Same(menu, ClientEntry.LogicUI.GetTopActiveUI());

        Utils.UI.OpenMsgBox("Tips_Exit", null);
        _game.Until("UIMessageBox");
        var box = Utils.UI.FindUI(Screens.UIMessageBox);
        // The box is the answer for the top screen and for CheckGuideUI, while GetGameRunUI looks
        // past it to the menu, whose CheckGameNormalRun therefore still holds.
        Assert.Equal(
            (box, box, menu),
            (
                ClientEntry.LogicUI.GetTopActiveUI(),
                ClientEntry.LogicUI.CheckGuideUI(),
                ClientEntry.LogicUI.GetGameRunUI()
            )
        );
        Assert.True(box!.IsTopActive() && menu!.CheckGameNormalRun());

        // A hidden form is not the one on top.
        box.SetVisible(false);
        Assert.Same(menu, ClientEntry.LogicUI.GetTopActiveUI());
    }

    [Fact]
    public void Closing_all_spares_persistent_hidden_and_named_screens()
    {
        Utils.UI.OpenUI(Screens.UIDebrisInfo, 0);
        Utils.UI.OpenUI(Screens.UICommonCheckTips, "Debris_Help");
        Utils.UI.OpenMsgBox("Tips_Exit", null);
        _game.Until("UIDebrisInfo");
        _game.Until("UICommonCheckTips");
        _game.Until("UIMessageBox");
        // Looked up only after all three waits, since each form must be there before it can be
        // marked.
        var (persistent, hidden, spared) = (
            Utils.UI.FindUI(Screens.UIDebrisInfo)!,
            Utils.UI.FindUI(Screens.UICommonCheckTips)!,
            Utils.UI.FindUI(Screens.UIMessageBox)!
        );
        persistent.SetWindowType(Definition.UI.eWindowTypes.Persist);
        hidden.SetVisible(false);

        ClientEntry.LogicUI.DeleteAll(spared);
        _game.Step();
        // Each of the three is spared for a different reason: its window type, its being hidden,
        // and its being the argument.
        Assert.Equal(
            (true, true, true),
            (Open(Screens.UIDebrisInfo), Open(Screens.UICommonCheckTips), Open(Screens.UIMessageBox))
        );

        // DeleteAllShow is given nothing to spare and closes the hidden screen as well, so only
        // the persistent one is left.
        ClientEntry.LogicUI.DeleteAllShow();
        _game.Step();
        Assert.Equal(
            (true, false, false),
            (Open(Screens.UIDebrisInfo), Open(Screens.UICommonCheckTips), Open(Screens.UIMessageBox))
        );

        static bool Open(string screen) => Utils.UI.IsOpen(screen);
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
            _errors.Add(entry.Message);
    }

    private sealed class ListenerData : IUIDisplayData;

    /// <summary>Hears two calls on hero changes, each of which redraws.</summary>
    private sealed class Listener(List<string> heard) : UIController<ListenerData>
    {
        protected override void OnInitDisplayData()
        {
            SetGlobalDataChangeCall("HeroCardModel", First);
            SetGlobalDataChangeCall("HeroCardModel", Second);
            DisplayDataChange();
        }

        private void First()
        {
            heard.Add("first");
            DisplayDataChange();
        }

        private void Second()
        {
            heard.Add("second");
            DisplayDataChange();
        }
    }
}
