namespace Lanternmarch.Client;

public sealed class DataUIDebrisInfo : IUIDisplayData;

public sealed class ControllerUIDebrisInfo : UIController<DataUIDebrisInfo>;

/// <summary>Explains fragments. All it shows is in its template.</summary>
public sealed class UIDebrisInfo : UIDisplay<DataUIDebrisInfo>
{
    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam) { }
}
