namespace Lanternmarch.Server;

/// <summary>A generated player's name, of the words that every language has a text for (<see cref="PlayerNames"/>).</summary>
internal static class StrangerNames
{
    private const int NumberedOneIn = 4;

    public static string Pick(Random random)
    {
        var beginnings = PlayerNames.Beginnings;
        var endings = PlayerNames.Endings;
        var name = beginnings[random.Next(beginnings.Count)] + endings[random.Next(endings.Count)];
        return random.Next(NumberedOneIn) == 0 ? name + random.Next(2, 100) : name;
    }
}
