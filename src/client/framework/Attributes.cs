namespace Kv.Attributes;

/// <summary>Marks a method of the game state that runs, without arguments, when the component is initialised.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GlobalComponentInit : Attribute;

[AttributeUsage(AttributeTargets.All)]
public sealed class PreAnalyse : Attribute;
