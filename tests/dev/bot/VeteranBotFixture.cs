namespace Lanternmarch.Dev.Tests.Bot;

using Bot = Lanternmarch.Dev.Bot;
using Driver = Lanternmarch.Dev.Driver;

/// <summary>Tests of the bot on a veteran's account, a game of its own for each test, and the log of the bot's steps.</summary>
public abstract class VeteranBotFixture : IDisposable
{
    protected Driver Game { get; } = Driver.Launch(new() { Account = AccountKind.Veteran });

    /// <summary>What the bot did, step by step, for a failure to show.</summary>
    protected StringWriter BotLog { get; } = new();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A bot that writes each of its steps in the log.</summary>
    protected Bot NewBot() => new(Game, BotLog) { Verbose = true };
}
