/*
 * Turns a JSON notice of totals into changed state, then into redraws. updateWallet hands the
 * notice to ProcessWalletMaidian while the old counts still stand, then sends each total through
 * ApplyWalletEntry, which writes level, experience and resources to _Wallet and passes other keys
 * to ApplyItemCount for _ItemList. Both note what they touched in one WalletChange, so that the
 * bar's redraws and the item events come after the loop, once the whole notice is in. The methods
 * that add or reduce gold and diamonds change no balance.
 */
using System.Globalization;
using static Lanternmarch.Client.Const.TableDefine;

namespace ClientFramework;

// The wallet notice, which carries the new totals of resources and items alike.
public partial class GlobalComponent
{
    public const string WalletKey_Level = "level";
    /// <summary>
    /// The gold, gem, food, wood and crystal keys double as resource ids: ApplyWalletEntry runs
    /// int.Parse on them, so they must stay plain numbers.
    /// </summary>
    public const string WalletKey_Gold = "1004000";
    public const string WalletKey_Gem = "1005000";
    public const string WalletKey_Food = "1006000";
    public const string WalletKey_Wood = "1007000";
    public const string WalletKey_MagicCrystal = "1008000";
    public const string WalletKey_Exp = "1009000";
    public const string WalletKey_Scene = "sence";
    public const string WalletKey_Change = "change";

    /// <summary>Raised after every wallet notice.</summary>
    public static event Action? RefreshPageEvent;

    public ResWallet _Wallet { get; } = new();
    public long Gold => _Wallet.Gold;
    public long Diamond => _Wallet.Diamond;

    /// <param name="_init">True for the totals that come with the login.</param>
    public void updateWallet(string payload, bool _init)
    {
        Utils.Debugger.LogFormat("updateWallet:{0}", payload);
        var outer = TextMap(payload);
        var inner = TextMap(outer.GetValueOrDefault(rewardcontentKey));
        ProcessWalletMaidian(outer, outer.GetValueOrDefault(WalletKey_Scene) ?? "", _init);

        var change = new WalletChange();
        // Totals come from the nested object as soon as it has one member, and from the outer one
        // otherwise; the two are not merged. The reason and the deltas are read from the outer one
        // either way.
        foreach (var (key, text) in inner.Count > 0 ? inner : outer)
        {
            if (key is WalletKey_Scene or WalletKey_Change or rewardcontentKey)
                continue;
            // A member that is no count is passed over, so that the rest of the notice still arrives.
            if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var total))
                ApplyWalletEntry(key, total, _init, change);
            else
                Log.Error($"The wallet's {key} is no count: \"{text}\"");
        }

        // Waits for the end of the loop, so that level and experience are both stored, in
        // whichever order the notice names them.
        if (change.Experience)
            RefreshExpWallet();
        if (change.Experience && !_init)
            OpenLevelUp();
        // Immediately is good for one forced redraw: it is cleared here, and stays set through
        // notices that touch nothing on the bar.
        if (change.TouchesResourceBar && gameData.receiveinfo.Immediately)
        {
            RefreshWalle(true);
            gameData.receiveinfo.Immediately = false;
        }
        if (change.Items.Count > 0)
            _ItemListUpdate?.Invoke(change.Items);
        UpdateRedDot([.. change.ItemTypes]);
        RefreshPageEvent?.Invoke();
        _ItemChangeEvent?.Invoke();
        UpdateTopPrefab(change.RedrawNow);
    }

    /// <summary>Tells the player when there are too few diamonds.</summary>
    public bool CheckDiamondCost(int _cost) => IsEnoughOrTip(Diamond >= _cost, "DiamondNotEnough_Title");

    // Only the server changes the wallet; these four merely ask for a redraw.
    public void AddGold(int add, string _place) => ReportSaveData();

    public void ReduceGold(int reduce, string _place) => ReportSaveData();

    public void AddDiamond(int add, string _place) => ReportSaveData();

    public void ReduceDiamond(int reduce, string _place) => ReportSaveData();

    public void RefreshResWallet() => _Wallet.Redraw(WalletType.Res);

    public void RefreshExpWallet() => _Wallet.Redraw(WalletType.Exp);

    public void RefreshWalle(bool force = false)
    {
        // With force the mask is not asked at all, as GetInfo is then not called.
        if (force || gameData.receiveinfo.GetInfo())
            _Wallet.Redraw(WalletType.All);
    }

    public void UpdateRedDot(List<int>? typeList)
    {
        if (typeList?.Contains((int)ItemType.Normal) == true)
            RedDotManage.UpdateRedHot(RedDotType.EquipShop);
    }

    /// <summary>
    /// Null, empty text and a JSON null all give an empty map. Malformed JSON throws: in
    /// updateWallet that happens before any total is stored, and Deltas catches it for its own
    /// text.
    /// </summary>
    private static Dictionary<string, string> TextMap(string? json) =>
        (string.IsNullOrEmpty(json) ? null : PlainJson.Read<Dictionary<string, string>>(json)) ?? [];

    /// <summary>
    /// Passes on saveData whole, without an amount.
    /// </summary>
    private void ReportSaveData() => DataContainerUpdateEventManager.AddEvent(nameof(SaveData), saveData);

    private void ApplyWalletEntry(string key, long total, bool atLogin, WalletChange change)
    {
        // Other keys add 0, which sets no bit.
        gameData.receiveinfo.AddMask(
            key switch
            {
                WalletKey_Level => ReceiveInfo.LevelUpMask,
                WalletKey_Gold => ReceiveInfo.GoldMask,
                WalletKey_Gem => ReceiveInfo.GemsMask,
                WalletKey_Exp => ReceiveInfo.MaskExp,
                _ => 0,
            }
        );
        switch (key)
        {
            case WalletKey_Level:
                // Compared before the new level is stored, or the two would always be equal. The
                // login's level is no level-up and goes unreported.
                if (!atLogin && total != _Wallet.Level)
                    ReportPlayerLevel(total.ToString());
                _Wallet.Level = (int)total;
                break;
            case WalletKey_Exp:
                _Wallet.Exp = total;
                change.Experience = true;
                break;
            case WalletKey_Gold or WalletKey_Gem or WalletKey_Food or WalletKey_Wood or WalletKey_MagicCrystal:
                // A gain is drawn later, when its icons have flown to the bar.
                var id = int.Parse(key);
                // Must run before the new total is stored. With 500 held, a total of 300 is a loss
                // and is redrawn at once; 700, or 500 again, adds nothing to the list.
                if (total < _Wallet.ResourceCount(id))
                    change.RedrawNow.Add(id);
                _Wallet.SetResourceCount(id, total);
                break;
            default:
                ApplyItemCount(Utils.ConvertInt(key), total, change);
                // Returns past the flag below, since an item touches the resource bar only if its
                // row says so.
                return;
        }
        change.TouchesResourceBar = true;
    }

    /// <summary>
    /// Stores an item's new total: 0 removes the stack, a held one is updated in place, a new one
    /// is added. Stacks hold an int, so 3000000000 is kept as 2147483647, while change.Items
    /// carries the full number.
    /// </summary>
    private void ApplyItemCount(int id, long total, WalletChange change)
    {
        change.RedrawNow.Add(id);
        change.Items[id] = total;
        if (total == 0)
            _ItemList.Remove(id);
        else if (GetItem(id) is { } held)
            held.SetCount(int.CreateSaturating(total));
        else
            _ItemList[id] = new ItemModel(id, int.CreateSaturating(total));

        // An item without a row has its count stored by now; only the steps that need the row are
        // left out.
        if (Utils.Table.Load<DRItem>(id) is not { } row)
            return;

        // Or-ed in, so that a later item cannot clear what an earlier entry has set.
        change.TouchesResourceBar |= row.IsRefreshItem;
        change.ItemTypes.Add(row.Type);
        if (row.Type == (int)ItemType.SkinItem)
            ReportHeroChange();
    }

    /// <summary>What one notice touched.</summary>
    private sealed class WalletChange
    {
        public List<int> RedrawNow { get; } = [];
        public Dictionary<int, long> Items { get; } = [];
        public HashSet<int> ItemTypes { get; } = [];
        public bool Experience { get; set; }
        public bool TouchesResourceBar { get; set; }
    }
}
