namespace Lanternmarch.Messages;

/// <summary>The chat channels, as the chat messages number them.</summary>
public enum ChatType
{
    System,
    World,
    Guild,
}
