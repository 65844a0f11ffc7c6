/*
 * Init hands the controller the data object and two callbacks, one for changed data and one for
 * data that is ready. The ready callback sets FormRequested and asks for the form. When the form
 * has opened, UIDisplayLoaded stores the view and draws it, and later changes reach it through
 * DataChange. Destory ends the controller, then has the manager drop the screen.
 */
namespace Lanternmarch.Client;

/// <summary>Joins a screen's data, controller and view, from the request to open it until its form closes.</summary>
public abstract class UIDisplayInterface
{
    /// <summary>The data was ready once, so the form has been asked for.</summary>
    public bool FormRequested { get; protected set; }

    public abstract void Destory();

    public abstract void UIDisplayLoaded(UIDisplay view);

    public abstract void Init(Action requestForm, object? parameter);

    public abstract void Refresh(object? parameter);

    public abstract Type GetControllerType();

    public abstract IUIDisplayDataController GetController();

    public abstract IUIDisplayData DisplayData();
}

public sealed class UIDisplayInterface<TDisplayData, TController> : UIDisplayInterface
    where TDisplayData : IUIDisplayData, new()
    where TController : IUIDisplayDataController<TDisplayData>, new()
{
    private readonly TDisplayData _displayData = new();

    public TController Controller { get; } = new();

    /// <summary>Null until the form has opened.</summary>
    public UIDisplay? Display { get; private set; }

    public override void Init(Action requestForm, object? parameter)
    {
        Controller.Init(_displayData, DataChange, OnDataReady, parameter);

        void OnDataReady()
        {
            // UIDisplayManagerComponent reads this flag: set without an open form, it means a
            // failed load and the screen is rebuilt; unset, the screen is only refreshed.
            FormRequested = true;
            requestForm();
        }
    }

    public override void Refresh(object? parameter) => Controller.Refresh(parameter);

    public override void UIDisplayLoaded(UIDisplay view)
    {
        Display = view;
        DataChange(null);
    }

    /// <summary>
    /// Changes before the form opens draw nothing; UIDisplayLoaded makes up for them with its own
    /// call.
    /// </summary>
    public void DataChange(object? customParam) => Display?.RefreshView(customParam);

    public override void Destory()
    {
        Log.Guard(Controller.Destory);
        // The manager looks for this very instance and logs an error if it is no longer
        // registered.
        ClientEntry.UIDisplay.DisplayInterfaceDestory(this);
    }

    public override Type GetControllerType() => typeof(TController);

    public override IUIDisplayDataController GetController() => Controller;

    public override IUIDisplayData DisplayData() => _displayData;
}
