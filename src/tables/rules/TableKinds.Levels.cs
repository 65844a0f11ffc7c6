namespace Lanternmarch.Tables;

public abstract partial class TableKinds
{
    /// <summary>The kinds of level, whose rules the level type table holds by the same ids.</summary>
    public abstract class Levels
    {
        public enum LevelType
        {
            Test = -1,
            Normal = 0,
            Rogue = 1,
            DefenseTower = 2,
            RushTower = 3,
            PVP = 4,
            ResSilverCoin = 5,
            ResFood = 6,
            Guild = 7,
            Activity = 8,
            Peak = 9,
        }
    }
}
