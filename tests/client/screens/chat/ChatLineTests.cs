/*
 * Fills one chat line for a first sender and then for a second, and compares the names of the
 * portrait and frame sprites it shows. A line that kept anything of the first sender would fail.
 */
using ClientFramework;
using Lanternmarch.Engine;
using proto.user;

namespace Lanternmarch.Client.Tests.Screens.Chat;

/// <summary>A channel's line, reused from one sender to the next as the list scrolls.</summary>
public sealed class ChatLineTests : WorldPageFixture
{
    /// <summary>
    /// Null stands for the default picture, expected both for ids of 9999 and for ids of 0.
    /// </summary>
    [Theory]
    [InlineData(3, 203, "Maribel", "Amber")]
    [InlineData(9999, 9999, null, null)]
    [InlineData(0, 0, null, null)]
    public void A_reused_line_shows_the_new_senders_face_or_the_default_one(
        int head,
        int frame,
        string? face,
        string? border
    )
    {
        var line = EngineObject.Instantiate(Resources.Load<GameObject>("UI/View/UIChat/Line")!, Page);
        Game.Step(2);
        var cell = line.GetComponent<ChatPrefabItem>()!;
        cell.Refresh(Message("Fern", 4, 204));
        Game.Step(3);
        // Proves that the first sender's pictures were really shown, so that the second check sees
        // a replacement.
        Assert.Equal(("Nia", "Frost"), Shown(cell));

        cell.Refresh(Message("Moss", head, frame));
        Game.Step(3);

        var fallback = (Name(GlobalComponent.DefaultPortrait()!.Icon), Name(GlobalComponent.DefaultFrameRow()!.Icon));
        Assert.Equal((face ?? fallback.Item1, border ?? fallback.Item2), Shown(cell));
    }

    private static (string?, string?) Shown(ChatPrefabItem cell) =>
        (cell.otherPeopleInfo.icon.Sprite?.Name, cell.otherPeopleInfo.frameicon.Sprite?.Name);

    /// <summary>
    /// Keeps what follows the last slash, as "a/b/Nia" gives "Nia"; a path without a slash is kept
    /// whole.
    /// </summary>
    private static string Name(string path) => path[(path.LastIndexOf('/') + 1)..];

    private static ChatNotification Message(string name, int head, int frame) =>
        new()
        {
            SenderId = "stranger-" + name,
            SenderName = name,
            Content = "Well met.",
            SenderIcon = head,
            SenderIconFrame = frame,
        };
}
