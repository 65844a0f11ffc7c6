namespace Lanternmarch.Client;

public sealed class DataUIDebrisInfo : IUIDisplayData;

/// <summary>Opened with an item id, which the fixed explanation does not need.</summary>
public sealed class ControllerUIDebrisInfo : UIController<DataUIDebrisInfo, int>;

/// <summary>Explains fragments. All it shows is in its template.</summary>
public sealed class UIDebrisInfo : FixedScreen<DataUIDebrisInfo>;
