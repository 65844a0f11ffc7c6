namespace Lanternmarch.Client;

/// <summary>
/// A plate that says what the player looks at: a hero's name plate, level plate or role line, his stars and his
/// figures of attack and health, the prices of his next levels, a name ribbon, an item's description. The tutorial's
/// words leave it whole in sight, as they leave a title, and not only the lines of its text.
/// </summary>
public sealed class NamePlate : Behaviour { }
