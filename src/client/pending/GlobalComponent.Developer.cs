namespace ClientFramework;

// TODO: build with the developer commands and the analytics.
public partial class GlobalComponent
{
    public static Action? OnHideUIEvent { get; set; }
    public static bool gm_hideMainUI { get; set; }
    public static bool gm_hideBattleUI { get; set; }

    public void ReportMailLink(string address) { }
}
