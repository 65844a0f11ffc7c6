namespace Lanternmarch.Client;

/// <summary>What all kinds of stage have in common.</summary>
[Setting]
public abstract class SkillDataTypeBase
{
    public int AudioID;

    /// <summary>Below 0 the sound plays once, at 0 it loops until the stage ends, and above 0 for that long.</summary>
    public float AudioTime;

    /// <summary>The stage touches friends as well as foes.</summary>
    public bool[] skillLayer = [];

    /// <summary>Times the caster's attack.</summary>
    public float[] dmgParams = [1];
    public float[] treatmentParams = [];
    public int[] dmgAddBuff = [];
    public int[] treatmentAddBuff = [];

    /// <summary>How often one hit object may buff one target. At 0 it gives no buffs at all.</summary>
    public int[] buffTriggerCount = [];
    public int[] buffAddCount = [1];
    public SkillTarget skillTarget;
    public TreatmentTargetFind treatTargetFind;
    public int[] MultipleTarget = [1];

    /// <summary>With too few targets about, some are taken again.</summary>
    public bool[] MultipleTargetForce = [];
    public int[] EmitteCount = [1];
    public float[] EmitteInterval = [1];
    public int[] EmitteOnceAmount = [1];
    public float[] Size = [1];
    public float[] Duration = [1];
    public SkillCollisionType[] skillCollisionType = [];
    public float[] CollisionDmgInterval = [];

    /// <summary>A caster who moves, falls or is stunned emits no more.</summary>
    public bool[] BreakEmit = [];

    /// <summary>Likewise, and what was emitted vanishes.</summary>
    public bool[] BreakDelete = [true];
    public float[] GrowLargerSpd = [];
    public float[] MaxLarger = [];
    public WeaponEffectSkin defaultSkin = new();
    public List<WeaponEffectSkin> effectSkins = [];
    public bool Flips;
    public bool TargetOnce;
}

[Setting]
public sealed class WeaponEffectSkin
{
    public int SkinID;

    /// <summary>The hit object's template, under Entity/WeaponEffect.</summary>
    public string mainRes = "";
    public string otherRes = "";
    public List<string> EffectRes = [];
}

[Setting]
public sealed class BallisticSkillData : SkillDataTypeBase
{
    public BallisticType ballisticType;
    public BallisticHitType HitTargetType;
    public bool RealTimeShootPoint;
    public float[] DmgDelayTime = [];

    /// <summary>0 for as long as the projectile lasts.</summary>
    public float[] DmgDurationTime = [];
    public float[] DisFromEmitteCenter = [];
    public float[] EmitteRandomWidth = [];

    /// <summary>Degrees between the projectiles of a fan.</summary>
    public float[] EmitteAngle = [10];
    public float[] Speed = [1];
    public float[] FlyTime = [1];
    public int[] PenetrationNumber = [];
    public int[] EmitteRandomAngle = [];

    /// <summary>Sweeps through the random angle in steps.</summary>
    public bool RandomAngleFixed;
    public bool[] WaveDouble = [];
    public float[] WaveSpd = [];
    public float[] WaveRange = [];
    public float[] CurveRadius = [];

    /// <summary>How much a spiral widens for each radian.</summary>
    public float[] CurveRotSpd = [];
    public bool[] CurveClockwise = [];
    public float[] CurveTrackingLerpVal = [];
}

[Setting]
public sealed class InstantSkillData : SkillDataTypeBase
{
    public float[] DmgDelayTime = [];

    /// <summary>0 for as long as the area lasts.</summary>
    public float[] DmgDurationTime = [];
    public float[] CircleRadius = [];
    public bool[] RandomCircleRadius = [];

    /// <summary>The target is hit or healed without contact.</summary>
    public bool[] TargetForceEffect = [];
    public bool[] SelfForceEffect = [];

    /// <summary>Radians a second.</summary>
    public float[] RotateSpd = [];
    public bool[] Follow = [];

    /// <summary>0 sticks to the target.</summary>
    public float[] FollowSpd = [];

    /// <summary>Each area of a burst is placed where the target is by then.</summary>
    public bool[] HitFolow = [];
    public float[] WaringTime = [];
    public Vector2 PosOffset;
    public bool EightDirections;
}

[Setting]
public sealed class DisplacementSkillData : SkillDataTypeBase
{
    public DisplaceType displaceType;
    public int[] DisplaceCount = [];
    public float[] DisplaceStartWaitTime = [];
    public float[] DisplaceEndWaitTime = [];
    public bool[] DisplaceChangeTarget = [];
    public float[] DisplaceInterval = [];
    public float[] DisplaceDis = [];
    public float[] DisplaceSpd = [];

    /// <summary>How far a strike carries on beyond its target; 0 for plain dashes.</summary>
    public float[] DisplaceArray = [];
    public bool[] DisplaceArrayFollow = [];

    /// <summary>The caster blinks to a new side before each further strike.</summary>
    public bool[] DisplaceArrayFlash = [];
    public float[] TrackingTime = [];
    public float[] CurveTrackingLerpVal = [];

    public enum DisplaceType
    {
        Line = 0,
        Tracking = 1,
        CurveTracking = 2,
    }
}

[Setting]
public sealed class ReplaceSkillData : SkillDataTypeBase
{
    public EffectSkillType skillType = EffectSkillType.None;
    public float[] replaceSkillTime = [];
    public string[] replaceSkillEffect = [];
    public string[] replaceSkillDataRes = [];
    public int[] replaceSkillLevel = [];
}
