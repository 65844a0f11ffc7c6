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
