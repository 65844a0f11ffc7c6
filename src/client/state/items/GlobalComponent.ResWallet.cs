/*
 * Keeps the player's level, experience and resource counts, with storage limits for two of those
 * resources. Counts are read and written by item id, and an id that is no resource yields null, on
 * which GetItemCount falls back to the item stacks. Setting a count raises no event: the widgets
 * hear of it only when Redraw is called. The limits are a snapshot worked out from buildings and
 * privileges, so UpdateMaxResValue has to run again after either changes.
 */
namespace ClientFramework;

public enum WalletType
{
    All = 0,
    Res = 1,
    Exp = 2,
}

public partial class GlobalComponent
{
    /// <summary>The player's level, experience and counted resources.</summary>
    public sealed class ResWallet
    {
        /// <summary>
        /// Used both as the UpgradeEft values that pick out storage buildings and as the Group of
        /// the upgrade rows.
        /// </summary>
        private const int EnergyStoneStore = 1006;
        private const int MagicCrystalStore = 1007;
        /// <summary>
        /// Matched against a privilege's Param1, not against the player's buildings.
        /// </summary>
        private const int EnergyStoneBuilding = 10006;
        private const int MagicCrystalBuilding = 10007;

        /// <summary>Asks the widgets to redraw, which for gains is later than the change itself.</summary>
        public event Action<WalletType>? OnResChangeEvent;

        public int Level { get; set; }
        public long Exp { get; set; }
        public long Gold { get; set; }
        public long Diamond { get; set; }
        public int Food { get; set; }
        public int EnergyStone { get; set; }
        public int MaxEnergyStone { get; set; }
        public int MagicCrystal { get; set; }
        public int MaxMagicCrystal { get; set; }

        /// <summary>
        /// Starts from the unboosted storage each time, so repeated calls don't compound the bonus.
        /// A storage of 1000 with a bonus of 0.25 becomes 1250; the cast drops any fraction.
        /// </summary>
        public void UpdateMaxResValue()
        {
            MaxEnergyStone = StorageOf(EnergyStoneStore);
            MaxMagicCrystal = StorageOf(MagicCrystalStore);
            var stoneBonus = StorageBonus(EnergyStoneBuilding);
            if (stoneBonus <= 0f)
                return;

            MaxEnergyStone = (int)((stoneBonus + 1f) * MaxEnergyStone);
            MaxMagicCrystal = (int)((StorageBonus(MagicCrystalBuilding) + 1f) * MaxMagicCrystal);
        }

        /// <summary>
        /// Lets code outside this class raise the event, which C# allows only from within.
        /// </summary>
        internal void Redraw(WalletType type) => OnResChangeEvent?.Invoke(type);

        /// <summary>Null for an id that is no resource.</summary>
        internal long? ResourceCount(int id) =>
            id switch
            {
                Const.SilverCoinID => Gold,
                Const.DiamondID => Diamond,
                Const.FoodID => Food,
                Const.WoodID => EnergyStone,
                Const.MagicCrystalID => MagicCrystal,
                _ => null,
            };

        /// <summary>
        /// Does nothing for an id that is no resource. Counts held as int saturate: 3,000,000,000
        /// is stored as 2,147,483,647. The storage limits are not applied here.
        /// </summary>
        internal void SetResourceCount(int id, long count)
        {
            switch (id)
            {
                case Const.SilverCoinID:
                    Gold = count;
                    break;
                case Const.DiamondID:
                    Diamond = count;
                    break;
                case Const.FoodID:
                    Food = int.CreateSaturating(count);
                    break;
                case Const.WoodID:
                    EnergyStone = int.CreateSaturating(count);
                    break;
                case Const.MagicCrystalID:
                    MagicCrystal = int.CreateSaturating(count);
                    break;
            }
        }

        /// <summary>
        /// Leaves the storage limits as they are and asks for no redraw.
        /// </summary>
        internal void Clear() => (Level, Exp, Gold, Diamond, Food, EnergyStone, MagicCrystal) = (0, 0, 0, 0, 0, 0, 0);

        /// <summary>
        /// Takes the last matching row's storage, not a sum. Without a positive one it falls back
        /// to the group's first row, 100600 for group 1006, or to 0 if that is missing.
        /// </summary>
        private static int StorageOf(int group)
        {
            var storage = ClientEntry
                .Global.Building.Values.Where(building =>
                    Utils.Table.Load<DRBuilding>(building.Id)?.UpgradeEft is EnergyStoneStore or MagicCrystalStore
                )
                .SelectMany(building =>
                    Utils
                        .Table.Rows<DRBuildingUpgrade>()
                        .Where(row => row.Group == group && row.BuildingLV == building.Level)
                )
                .LastOrDefault()
                ?.Storage;

            // A group's rows are numbered from a hundred times its own number.
            return storage > 0
                ? storage.Value
                : Utils.Table.Load<DRBuildingUpgrade>(group * 100, errorLog: false)?.Storage ?? 0;
        }

        /// <summary>
        /// Adds up fractions: privileges of 0.1 and 0.15 give 0.25, none gives 0. Ids without a row
        /// fail the filter, so the sum never meets null.
        /// </summary>
        private static float StorageBonus(int building) =>
            ClientEntry
                .Global.Privileges.Select(id => Utils.Table.Load<DRPrivilege>(id))
                .Where(row =>
                    row?.EftId == (int)Const.TableDefine.PrivilegeType.ResourceBuildingInventoryAdd
                    && row.Param1 == building
                )
                .Sum(row => row!.Param2);
    }
}
