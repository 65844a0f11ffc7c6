/*
 * Holds one line of a conversation, with its speaker's name and figure.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A line of dialogue.</summary>
public sealed class DRSceneDialogue : GameDataRowBase
{
    [TextKey]
    public string Name { get; init; } = "";

    [TextKey]
    public string Content { get; init; } = "";

    /// <summary>The speaker's figure.</summary>
    [Template("UIPrefab/UIHero")]
    public string Icon { get; init; } = "";

    /// <summary>
    /// Points into this same table, so that lines link into a chain.
    /// </summary>
    [Ref<DRSceneDialogue>]
    public int Next { get; init; }
}
