using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.Path;

namespace Lanternmarch.Client.Tests.Screens.World;

/// <summary>A conversation at a map point goes on at a tap, and at Space or Enter as at a tap.</summary>
public sealed class DialogueTests
{
    // Two lines, the first leading to the second.
    private const int FirstLine = 10;

    [Theory]
    [InlineData("tap")]
    [InlineData("Space")]
    [InlineData("Enter")]
    public void A_line_goes_on_once_it_is_typed_out_and_the_last_one_closes_the_conversation(string how)
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        var completed = 0;
        Utils.UI.OpenUI(
            PrefabUI.UIDialogue,
            new Utils.UIParameter.UIDialogue { dialogID = FirstLine, CompleteDialogEvent = () => completed++ }
        );
        game.Until("UIDialogue");
        var (first, second) = (Line(FirstLine), Line(FirstLine + 1));

        // A line that is still being typed cannot be passed (nor skipped to its end).
        game.Wait(0.1f);
        GoOn(game, how);
        Assert.StartsWith(game.TextOf("UIDialogue/content"), first);
        Assert.NotEqual(first, game.TextOf("UIDialogue/content"));
        game.Until("UIDialogue/NextMark");
        game.Expect("UIDialogue/content", first);

        GoOn(game, how);
        game.Until("UIDialogue/NextMark");
        game.Expect("UIDialogue/content", second);
        Assert.Equal(0, completed);

        GoOn(game, how);
        game.UntilGone("UIDialogue");
        Assert.Equal(1, completed);
    }

    private static string Line(int row) =>
        Sight.Plain(Utils.Text.GetLanguageText(Utils.Table.Load<DRSceneDialogue>(row)!.Content));

    private static void GoOn(Driver game, string how)
    {
        if (how == "tap")
            game.Tap("UIDialogue/Next", covered: true);
        else
            game.Keys(0, Enum.Parse<Key>(how));
    }
}
