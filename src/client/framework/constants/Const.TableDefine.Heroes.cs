/*
 * Names the integers for hero ranks and proficiency, for portraits and for the handbook. The enums
 * hold no logic, but some have to be read with care for their neighbours: the two rank scales are
 * offset, and a HandbookSubType number is ambiguous until the kind of page is known.
 */
namespace Lanternmarch.Client;

public static partial class Const
{
    public abstract partial class TableDefine
    {
        public enum RoleProficencyType
        {
            Probation = 0,
            Advanced = 1,
            Skilled = 2,
            Senior = 3,
            Expert = 4,
            Master = 5,
        }

        public enum RoleRank
        {
            B = 1,
            A = 2,
            S = 3,
        }

        public enum RoleStatue
        {
            Show = 1,
            ActiveShow = 2,
            No = 3,
        }

        /// <summary>
        /// Runs two above RoleRank: S is 3 there and 5 here, while 3 here is B. A plain cast
        /// between the scales gives the wrong rank, and SS has no counterpart in RoleRank.
        /// </summary>
        public enum FragmentRank
        {
            B = 3,
            A = 4,
            S = 5,
            SS = 6,
        }

        public enum HeadIconType
        {
            HeadIcon = 1,
            Frame = 2,
        }

        public enum HeadIconUnlockType
        {
            Default = 1,
            WorldPoint = 2,
            GetRole = 3,
            Skin = 4,
            Acitivty = 5,
            Privilege = 6,
        }

        public enum HandbookType
        {
            Skill = 1,
            Monster = 2,
            Hero = 3,
            Equip = 4,
        }

        /// <summary>
        /// The numbers jump from 2 to 21, so they cannot serve as list indexes.
        /// </summary>
        public enum HandbookExType
        {
            Skin = 1,
            HeroBond = 2,
            EquipBond = 21,
            AccBond = 22,
            PetBond = 23,
            ChipBond = 24,
        }

        /// <summary>
        /// One number stands for two things: 1 is a weapon skill among skills and a lord monster
        /// among monsters.
        /// </summary>
        public enum HandbookSubType
        {
            WeaponSkillOrLordMonster = 1,
            PassSkillOrEliteMonster = 2,
            SuperWeaponSkillOrNormalMonster = 3,
        }

        public enum HandbookAbility
        {
            Atk = 1,
            Def = 2,
            Speed = 3,
        }
    }
}
