using Lanternmarch.Client;

namespace Lanternmarch.Dev;

/// <summary><c>fall</c>: the whole team is knocked out at once, as if the fog had overwhelmed it.</summary>
public sealed class FallCommand : IScriptCommand
{
    public string Name => "fall";

    public void Run(Driver driver, string[] arguments)
    {
        if (Battle.Instance is not { HeroTeams.Count: > 0 } battle)
            throw new DriveException("No team is fighting.");
        foreach (var hero in battle.HeroTeams.ToList())
            hero.Hurt(int.MaxValue);
        driver.Step();
    }
}
