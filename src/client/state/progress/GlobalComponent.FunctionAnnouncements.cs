using static Lanternmarch.Client.Const.TableDefine;

namespace ClientFramework;

// Telling the player about newly opened features, and the buttons that lead to them.
public partial class GlobalComponent
{
    /// <summary>Features still to be announced, by ascending id.</summary>
    public List<DRFunction> WaitShowFuncList { get; } = [];

    /// <summary>Where each feature's button is, for its icon to fly to.</summary>
    public Dictionary<Function, Transform> FuncTransformMap { get; } = [];

    /// <summary>Announcements are being shown. The main world screen holds its pop-ups back, and clears this.</summary>
    public bool UnLockFuncing { get; set; }

    /// <summary>Whether the feature's announcement has been shown.</summary>
    public bool FuncisComplete(int _ID) => functionData.FuncIds.Contains(_ID);

    public void SetFuncComplete(int _id)
    {
        if (FuncisComplete(_id))
            return;

        functionData.FuncIds.Add(_id);
        SaveFuncIds();
    }

    public DRFunction? PopWaitFunction()
    {
        if (WaitShowFuncList is not [var first, ..])
            return null;

        WaitShowFuncList.RemoveAt(0);
        return first;
    }

    /// <summary>Shows the next announcement, whose closing shows the one after. False when none is waiting.</summary>
    public bool CheckNewFuncOpen()
    {
        if (PopWaitFunction() is not { } row)
            return false;
        if (!UIWorldMain.LeadsTo(row))
            return CheckNewFuncOpen();

        UnLockFuncing = true;
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UINewFuncUnlock,
            new Utils.UIParameter.UINewFuncUnlock { function = row, callBack = CheckNewFuncOpen }
        );
        return true;
    }

    public void RegisterFunction(Function _func, Transform _trans) => FuncTransformMap[_func] = _trans;

    /// <param name="index">The button to redraw, counted from 1; 0 redraws all of the feature's.</param>
    public void RefreshFuncUnlock(Function func, int index)
    {
        if (!FuncObj.TryGetValue(func, out var buttons))
            return;

        foreach (
            var button in (index < 1 ? buttons : buttons.Skip(index - 1).Take(1))
                .Where(button => button != null)
                .ToList()
        )
            button.FuncUpdate();
    }

    private void QueueAnnouncement(DRFunction row)
    {
        if (!row.UnLockTips)
            return;

        WaitShowFuncList.Add(row);
        WaitShowFuncList.Sort((a, b) => a.Id.CompareTo(b.Id));
    }
}
