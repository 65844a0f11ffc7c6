/*
 * Shows the streak rewards of one grade at a time: a tab sets the grade, UpdateList fetches its
 * rows, and a claim rebuilds the list from the rows already held.
 */
namespace Lanternmarch.Client;

public sealed class DataUIContinueRecharge : IUIDisplayData;

public sealed class ControllerUIContinueRecharge : UIController<DataUIContinueRecharge>;

/// <summary>The streak ladders on a screen of their own: a tab for each grade, and a day's reward for each day paid.</summary>
public sealed class UIContinueRecharge : UIDisplay<DataUIContinueRecharge>
{
    /// <summary>
    /// The values must equal the numbers in the toggles' names, since OnToggle casts the parsed
    /// name straight to this type.
    /// </summary>
    public enum ContinueRechargeType
    {
        Normal = 1,
        Gear1 = 2,
    }

    public Text desc = null!;
    public OSAGridAdapter itemlist = null!;

    private readonly List<DRContinueRecharge> rechargeList = [];
    private ContinueRechargeType curtype = ContinueRechargeType.Normal;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay() => itemlist.WhenInitialized(() => UpdateList(true));

    protected override void OnRefreshView(object? customParam) { }

    public void OnToggle(Toggle toggle)
    {
        if (!toggle.IsOn || !int.TryParse(toggle.Name, out var grade) || grade == (int)curtype)
            return;
        curtype = (ContinueRechargeType)grade;
        UpdateList(true);
    }

    public void OnReceiveAward(DRContinueRecharge row) =>
        ClientEntry.Global.ClaimStreakDay(
            row,
            () =>
            {
                // The reply can arrive after the screen has been closed, when its list must no
                // longer be touched.
                if (!IsDestroyed)
                    UpdateList(false);
            }
        );

    private void UpdateList(bool isUpdate)
    {
        // A claim passes false: the grade is unchanged, so only the models are made anew.
        if (isUpdate)
            StreakDays.Fill(rechargeList, (int)curtype, desc);
        itemlist.SetItems(rechargeList.Select(row => new ContinueRechargeModel(row, OnReceiveAward)));
    }
}
