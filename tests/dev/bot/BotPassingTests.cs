using System.Reflection;
using Lanternmarch.Client;

namespace Lanternmarch.Dev.Tests.Bot;

using Bot = Lanternmarch.Dev.Bot;

/// <summary>A name that the bot passes over but no screen carries lets the screen it meant stop the bot's chores.</summary>
public sealed class BotPassingTests
{
    [Fact]
    public void EveryScreenThatTheBotPassesOverIsAScreenOfTheGame()
    {
        var screens = typeof(Const.Path.PrefabUI)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => ((string)field.GetRawConstantValue()!).Split('/')[^1])
            .ToHashSet();

        Assert.All(Bot.PassingScreens, name => Assert.Contains(name, screens));
    }
}
