/*
 * Shows one hero's attributes by handing the hero from the shared screen data to the attribute
 * widgets on each refresh; a background click closes it.
 */
namespace Lanternmarch.Client;

public sealed class DataUITotalAttribute : HeroScreenData;

public sealed class ControllerUITotalAttribute : HeroScreenController<DataUITotalAttribute>;

/// <summary>All of a hero's attributes.</summary>
public sealed class UITotalAttribute : UIDisplay<DataUITotalAttribute>
{
    public CommonAttrubitePrefab[] Attribute = [];

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam) => Attribute.ShowAttributes(DisplayData.Hero);
}
