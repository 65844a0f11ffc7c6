namespace Lanternmarch.Client;

/// <summary>The data of a screen about one of the player's heroes.</summary>
public class HeroScreenData : IUIDisplayData
{
    public HeroCardModel Hero = null!;
}

/// <summary>Opens its screen on the hero whose server id it is given.</summary>
public abstract class HeroScreenController<TData> : UIController<TData, string>
    where TData : HeroScreenData, new()
{
    protected override void OnInitDisplayData(string heroId)
    {
        if (ClientEntry.Global.GetHeroCard(heroId) is not { } hero)
        {
            Log.Error(" not find Hero Id: " + heroId);
            return;
        }
        DisplayData.Hero = hero;
        DisplayDataChange();
    }
}

public sealed class DataUITotalAttribute : HeroScreenData;

public sealed class ControllerUITotalAttribute : HeroScreenController<DataUITotalAttribute>;

/// <summary>All of a hero's attributes.</summary>
public sealed class UITotalAttribute : UIDisplay<DataUITotalAttribute>
{
    public CommonAttrubitePrefab[] Attribute = [];

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam) => Attribute.ShowAttributes(DisplayData.Hero);
}
