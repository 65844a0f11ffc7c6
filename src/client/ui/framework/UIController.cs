namespace Lanternmarch.Client;

/// <summary>The controller of a screen that takes no parameter.</summary>
public abstract class UIController<TData> : IUIDisplayDataController<TData>
    where TData : IUIDisplayData
{
    protected sealed override void OnInitDisplayData(object? parameter) => OnInitDisplayData();

    /// <summary>Fill the data, then call <c>DisplayDataChange</c>. By default the screen opens at once.</summary>
    protected virtual void OnInitDisplayData() => DisplayDataChange();
}

/// <summary>The controller of a screen that is opened with a <typeparamref name="TParameter"/>.</summary>
public abstract class UIController<TData, TParameter> : IUIDisplayDataController<TData>
    where TData : IUIDisplayData
{
    // The registry has checked the type, and reported a parameter that is missing.
    protected sealed override void OnInitDisplayData(object? parameter) =>
        OnInitDisplayData(parameter is TParameter given ? given : default!);

    /// <summary>
    /// Fill the data, then call <c>DisplayDataChange</c>: at once, or when the server has answered. By default the screen
    /// opens at once.
    /// </summary>
    protected virtual void OnInitDisplayData(TParameter parameter) => DisplayDataChange();
}

/// <summary>The controller of a screen whose data is the parameter that it was opened with, kept as it comes.</summary>
public abstract class ParameterController<TData, TParameter>(Action<TData, TParameter> keep)
    : UIController<TData, TParameter>
    where TData : IUIDisplayData
{
    protected sealed override void OnInitDisplayData(TParameter parameter)
    {
        keep(DisplayData, parameter);
        DisplayDataChange();
    }
}
