namespace Lanternmarch.Client;

/// <summary>A reward on its way to the resource bar.</summary>
public record struct ResFlyAnimData(DRItem itemTable, int Count);
