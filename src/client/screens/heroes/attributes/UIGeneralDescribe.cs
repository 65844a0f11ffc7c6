/*
 * Opens a page of fixed content; its data class carries nothing for the template.
 */
namespace Lanternmarch.Client;

public sealed class DataUIGeneralDescribe : IUIDisplayData;

public sealed class ControllerUIGeneralDescribe : UIController<DataUIGeneralDescribe>;

/// <summary>How stars and awakening work.</summary>
public sealed class UIGeneralDescribe : FixedScreen<DataUIGeneralDescribe>;
