namespace Lanternmarch.Client;

public sealed class DataUIHeroAtrribute : IUIDisplayData;

public sealed class ControllerUIHeroAtrribute : UIController<DataUIHeroAtrribute>;

/// <summary>What each attribute of a hero does. All it shows is in its template.</summary>
public sealed class UIHeroAtrribute : FixedScreen<DataUIHeroAtrribute>;
