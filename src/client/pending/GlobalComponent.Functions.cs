/*
 * Answers feature-gate questions with constants: features count as unlocked, none as closed, and
 * conditions as met, whatever the arguments. Registering and refreshing change nothing.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace ClientFramework;

// TODO: build with the unlocking of features.
public partial class GlobalComponent
{
    /// <summary>
    /// Handlers are dropped on subscription, so none added here is called.
    /// </summary>
    public event Action? OnFuncUnLockEvent
    {
        add { }
        remove { }
    }

    public bool FuncUnLock(Function function, int specialPara = 0) => true;

    public bool CloseFunction(Function function, int specialPara = 0) => false;

    public bool CheckFuncConditions(IReadOnlyDictionary<int, float> conditions) => true;

    public void RegisterFunction(Function function, Transform entry) { }

    public void RefreshFuncUnlock(Function function, int specialPara) { }

    public void CheckOpenFunc(OpenFuncCondition condition) { }

    public void CheckNewFunction() { }
}
