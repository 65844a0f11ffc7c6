namespace ClientFramework;

/// <summary>One entry of a drop list; <c>type</c> is the id of what drops.</summary>
public record struct DropInfo(int type, int count, int weight = 0);
