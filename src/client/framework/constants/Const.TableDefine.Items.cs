/*
 * Names the integers for items, equipment, accessories and pets: the table a row belongs to, its
 * quality, the part it is worn on and what a click on it does. The enums hold no logic. Two
 * quality scales live side by side, Quality for the colour and QualityLevel for the steps within a
 * colour, and they agree in number for the lowest colours but not above them.
 */
namespace Lanternmarch.Client;

public static partial class Const
{
    public abstract partial class TableDefine
    {
        /// <summary>Which table an item-like model's row comes from.</summary>
        public enum TableType
        {
            /// <summary>
            /// An unset field is 0, which is neither None nor a table, so None has to be assigned.
            /// </summary>
            None = -1,
            Item = 2000000,
            Role = 3000000,
            Equip = 4000000,
            Skin = 5000000,
            Accessory = 6000000,
            Chip = 7000000,
            Pet = 800000,
        }

        public enum Quality
        {
            Invaild = 0,
            White = 1,
            Green = 2,
            Blue = 3,
            Purple = 4,
            Golden = 5,
            Red = 6,
            Pink = 7,
            Chromatic = 8,
        }

        /// <summary>
        /// Matches Quality up to Purple, 4, and then parts from it: Golden is 5 there and 7 here,
        /// Red 6 and 10. Adding 1 to Purple_2 gives Golden, but adding 1 to Red_3 gives 14, which
        /// has no name; the next member is Pink at 19.
        /// </summary>
        public enum QualityLevel
        {
            White = 1,
            Green = 2,
            Blue = 3,
            Purple = 4,
            Purple_1 = 5,
            Purple_2 = 6,
            Golden = 7,
            Golden_1 = 8,
            Golden_2 = 9,
            Red = 10,
            Red_1 = 11,
            Red_2 = 12,
            Red_3 = 13,
            Pink = 19,
            Pink_1 = 20,
            Pink_2 = 21,
            Pink_3 = 22,
            Pink_4 = 23,
            Pink_5 = 24,
            Rainbow = 25,
            Rainbow_1 = 26,
            Rainbow_2 = 27,
            Rainbow_3 = 28,
            Rainbow_4 = 29,
            Rainbow_5 = 30,
        }

        /// <summary>
        /// Parts are numbered from 1 to 6, so a zero-based array of parts is indexed by the value
        /// less 1.
        /// </summary>
        public enum EquipPart
        {
            Weapon = 1,
            Necklace = 2,
            HandGuards = 3,
            Armor = 4,
            Belt = 5,
            Shoe = 6,
        }

        /// <summary>
        /// None is -1, so an unset field reads as Wear.
        /// </summary>
        public enum EquipOnClickType
        {
            None = -1,
            Wear = 0,
            Unload = 1,
            Change = 2,
            ShowMoney = 3,
            ShowEquipList = 4,
        }

        public enum InfoType
        {
            item = 0,
            box = 1,
        }

        /// <summary>
        /// Attack is 0 here and 1 in PetAttAdd, so a cast from Hp here, 1, would give Attack there.
        /// </summary>
        public enum AccessoryType
        {
            Attack = 0,
            Hp = 1,
        }

        public enum SynthesisType
        {
            None = 0,
            Mixture = 1,
            Accessory = 2,
            Pet = 3,
            Chip = 4,
        }

        public enum DropType
        {
            RandomOne = 1,
            RandomAlone = 2,
        }

        /// <summary>
        /// An unset field reads as BattlePet; a filter that should let both kinds through has to be
        /// set to All.
        /// </summary>
        public enum PetType
        {
            All = -1,
            BattlePet = 0,
            FuncPet = 1,
        }

        public enum PetAttAdd
        {
            Attack = 1,
            Hp = 2,
        }
    }
}
