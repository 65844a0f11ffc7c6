using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.Screens.Chat;

/// <summary>Who speaks, in a Chinese game: the names that the game gives read in Chinese, a picked one as written.</summary>
public sealed class ChatNameTests : IDisposable
{
    private readonly Driver _driver = Driver.Launch(new() { Account = AccountKind.Veteran, Language = "zh" });

    public ChatNameTests() => _driver.EnterWorld();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void The_strip_and_the_channel_name_each_sender_by_the_name_rule()
    {
        Said("Wanderer7", "有人吗", "漫游者7:有人吗");
        Said("AmberBadger42", "沿着灯走", "琥珀獾42:沿着灯走");
        Said("Lumi", "好的", "Lumi:好的");

        _driver.Tap("UIWorldMain/Chat");
        _driver.Tap("UIChat/input");
        _driver.Type("我在");
        _driver.Tap("UIChat/Send");
        _driver.Wait(1);

        var senders = Utils
            .UI.FindUI<UIChat>()!
            .GetComponentsInChildren<ChatPlayerInfo>()
            .Select(bubble => Sight.Plain(bubble.playName.Value))
            .ToList();
        Assert.Equal(["漫游者7", "琥珀獾42", "Lumi", "漫游者1"], senders);
    }

    /// <summary>Another player says the line, and the strip above the map shows it under the name as read.</summary>
    private void Said(string name, string line, string shown)
    {
        SpeakCommand.Speak(_driver, name, line);
        _driver.Until(
            () => Strip().EndsWith(shown, StringComparison.Ordinal),
            $"the strip to say {shown}, not {Strip()}"
        );
    }

    private string Strip() =>
        Sight.Plain(_driver.Find("UIWorldMain/Chat").GetComponentInChildren<ChatPrefab>()!.playName.Value);
}
