namespace Lanternmarch.Dev;

public sealed class ChatShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [new("ChatEmpty", game => game.Tap("UIWorldMain/Chat")), new("Chat", Conversation, "Emote")];

    /// <summary>
    /// Two other players talk, each with a face of their own, and then the player answers, all in the device's language
    /// as players who share it would.
    /// </summary>
    private static void Conversation(Driver game)
    {
        var chinese = game.Options.Language == "zh";
        SpeakCommand.Speak(
            game,
            "MossKnight",
            chinese ? "有人见过磨坊那边的灯路吗？[1]" : "Has anyone seen the lantern road past the mill? [1]"
        );
        SpeakCommand.Speak(
            game,
            "EmberFinch",
            chinese
                ? "沿着灯往北走，一路都亮到渡口 [1]"
                : "Follow the lamps north, it is lit all the way to the ford [1]"
        );
        game.Tap("UIWorldMain/Chat");
        game.Tap("UIChat/input");
        game.Type(chinese ? "是的，现在路通了 [2]" : "Yes, it is clear now [2]");
        game.Tap("UIChat/Send");
        game.Wait(1);
    }
}
