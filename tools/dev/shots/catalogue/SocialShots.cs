/*
 * Declares the shots of the chat and of the developer panel. The filled chat is staged by
 * Conversation, which has two other players speak before the screen opens and then sends an answer
 * through the input field.
 */
namespace Lanternmarch.Dev;

public sealed class SocialShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new("ChatEmpty", game => game.Tap("UIWorldMain/Chat")),
            new("Chat", Conversation, "Emote"),
            new("DeveloperPanel", game => game.Tap("UIWorldMain/Developer"), "WeaponPage") { Developer = true },
        ];

    /// <summary>Two other players talk, each with a face of their own, and then the player answers.</summary>
    private static void Conversation(Driver game)
    {
        SpeakCommand.Speak(game, "MossKnight", "Has anyone seen the lantern road past the mill? [1]");
        SpeakCommand.Speak(game, "EmberFinch", "Follow the lamps north, it is lit all the way to the ford [1]");
        game.Tap("UIWorldMain/Chat");
        // Driver.Type throws unless a text field has the keyboard, so this tap must come first.
        game.Tap("UIChat/input");
        game.Type("Yes, it is clear now [2]");
        game.Tap("UIChat/Send");
        game.Wait(1);
    }
}
