namespace Lanternmarch.Client;

/// <summary>Marks a widget that concerns one store's review. It has no effect.</summary>
public sealed class IOSArraign : Behaviour;

/// <summary>Marks a widget to be hidden from a store's review. It has no effect.</summary>
public sealed class ShieldArraign : Behaviour;
