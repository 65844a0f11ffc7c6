namespace Lanternmarch.Client;

// TODO: build with the challenge screens.
public partial class ChallengeLevelType
{
    public partial struct LevelTypeTimes;
}
