namespace Lanternmarch.Client;

public sealed class DataUICombatImproveEffect : IUIDisplayData;

public sealed class ControllerUICombatImproveEffect : UIController<DataUICombatImproveEffect>;

/// <summary>A flourish for a team that has grown stronger. All it shows is in its template.</summary>
public sealed class UICombatImproveEffect : FixedScreen<DataUICombatImproveEffect>;
