/*
 * Defines the enumerations that the client shares. Their numbers are written out, so that
 * inserting or moving a member does not shift the others. Some start at 1, which leaves an
 * unassigned value of 0 without a name.
 */
namespace Lanternmarch.Client;

public static partial class Const
{
    /// <summary>A setting is stored under its member's name.</summary>
    public enum LocalSettingKey
    {
        /// <summary>
        /// Since names are the storage keys, renaming a member loses sight of what was stored under
        /// the old name, while changing its number does not.
        /// </summary>
        Voice = 0,
        Sound = 1,
        Music = 2,
        VoiceMute = 3,
        SoundMute = 4,
        MusicMute = 5,
        Vibrate = 6,
        EffectFadeout = 7,
        VirtualJoystick = 8,
        DmgText = 9,
        GraphicsQuality = 10,
        Language = 11,
        UserPrivacy = 12,
        LastAnnouncementTime = 13,
        ManyDaysLimitsPackge = 14,
    }

    public enum GraphicsQuality
    {
        Middle = 0,
        High = 1,
    }

    public enum PartType
    {
        Weapon = 1,
        Clothing = 2,
        Pants = 3,
        Shoe = 4,
        Remains = 5,
        Chip = 6,
        Orbment = 7,
        /// <summary>
        /// One past the last part, so that a loop from Weapon to below Max covers 1 to 7. A new
        /// part goes before it and moves it up.
        /// </summary>
        Max = 8,
    }

    public enum JoinGuildResult
    {
        AppliedFor = 1,
        Joined = 2,
    }

    public enum GuildJob
    {
        /// <summary>
        /// An unassigned GuildJob is 0 and so reads as Leader; set it before relying on it.
        /// </summary>
        Leader = 0,
        Admin = 1,
        Member = 2,
    }

    public enum GuildApplyType
    {
        Free = 0,
        ApplyFor = 1,
    }

    public enum GuildFlagType
    {
        Banner = 1,
        Icon = 2,
    }

    public enum GuildUpdateType
    {
        All = 0,
        Base = 1,
        Member = 2,
        Request = 3,
    }

    public enum Camp
    {
        HopeCity = 1,
        SparkCity = 2,
        OccultArtsCity = 3,
        ShineSky = 4,
        TowerConference = 5,
        /// <summary>
        /// The bound above the five camps, not a camp itself.
        /// </summary>
        Max = 6,
    }

    public enum Rarity
    {
        White = 0,
        Blue = 1,
        Purlple = 2,
        Orange = 3,
        Red = 4,
    }

    public enum RoleProfession
    {
        None = 0,
        Guard = 1,
        Soldier = 2,
        Shooter = 3,
        Warlock = 4,
        Doctor = 5,
    }

    public static class ServerEnum
    {
        public enum MapPointAccessType
        {
            None = 0,
            Unlock = 1,
            Drop = 2,
            TreasureChest = 3,
            Interactive = 4,
        }

        public enum LevelStartType
        {
            Free = 1,
            Cost = 2,
            AD = 3,
        }
    }
}
