namespace Lanternmarch.Client;

// TODO: build with the battle's heroes.
public partial class Hero
{
    public HeroCardModel? heroData { get; set; }
}
