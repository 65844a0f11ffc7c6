namespace Lanternmarch.Client;

public enum SkillType
{
    None = 0,
    Ballistic = 1,
    Instant = 2,
    Displacement = 3,
    ReplaceSkill = 4,
}

public enum SkillWarningType
{
    Circle = 0,
    Rect = 1,
    Sector = 2,
}

public enum SkillWarningUseType
{
    Target = 0,
    Self = 1,
    Toward = 2,
}

public enum SkillTarget
{
    Enemy = 0,
    Friend = 1,
    Self = 2,
    Custom = 3,

    /// <summary>Where, and which way, the stage before left off.</summary>
    StartSkill = 4,
    Team = 5,
}

public enum SkillCollisionType
{
    None = 0,

    /// <summary>Each target once.</summary>
    Once = 1,

    /// <summary>At every new contact.</summary>
    Tigger = 2,

    /// <summary>The first target, and then it is gone.</summary>
    OnceDestroy = 3,
}

public enum WeaponActorType
{
    None = -1,
    Hero = 0,
    Pet = 1,
    Enemy = 2,
    Tower = 3,
    Item = 4,
}

public enum BallisticType
{
    Normal = 0,
    Tracking = 1,

    /// <summary>A spiral round its start.</summary>
    Curve = 2,
    CurveTracking = 3,
    Wave = 4,

    /// <summary>Rises, then falls on where the target stood.</summary>
    DirTrackingPos = 5,

    /// <summary>Rises, then follows the target.</summary>
    DirTrackingTarget = 6,

    /// <summary>Flies straight, as <see cref="Normal"/> does.</summary>
    Rule = 7,

    /// <summary>Flies straight, as <see cref="Normal"/> does.</summary>
    OpenFire = 8,
}

public enum BallisticHitType
{
    Normal = 0,

    /// <summary>Passes by everyone but its target.</summary>
    OnlyHitTarget = 1,

    /// <summary>Hits everyone on its way, and ends at its target.</summary>
    HitTarget = 2,
}
