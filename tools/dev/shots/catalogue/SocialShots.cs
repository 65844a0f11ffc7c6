namespace Lanternmarch.Dev;

public sealed class SocialShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new("ChatEmpty", game => game.Tap("UIWorldMain/Chat")),
            new("Chat", Conversation, "Emote"),
            new("DeveloperPanel", game => game.Tap("UIWorldMain/Developer"), "WeaponPage") { Developer = true },
        ];

    /// <summary>Two other players talk, one with tags that must show as written, and then the player answers.</summary>
    private static void Conversation(Driver game)
    {
        SpeakCommand.Speak(game, "MossKnight", "Has anyone seen the lantern road past the mill? [1]");
        SpeakCommand.Speak(game, "<b>Ember</b>", "<color=#ff0000>red</color> is only a word here [3]");
        game.Tap("UIWorldMain/Chat");
        game.Tap("UIChat/input");
        game.Type("Yes, it is clear now [2]");
        game.Tap("UIChat/Send");
        game.Wait(1);
    }
}
