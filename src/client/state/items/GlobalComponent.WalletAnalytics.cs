/*
 * Turns the deltas of a wallet notice into analytics events and user properties, and changes no
 * count itself. ProcessWalletMaidian runs while the wallet and the item list still hold the old
 * counts, so a resource's new total is read from the notice, and an item's is worked out from the
 * held count and the delta. Resources, and the items named in TrackedItems, end in ReportBalance.
 * ReportPlayerLevel stands apart: ApplyWalletEntry calls it with the new level.
 */
using System.Globalization;
using System.Text.Json;

namespace ClientFramework;

// What analytics are told about gains and spending.
public partial class GlobalComponent
{
    /// <summary>Each resource's name in user properties and in events.</summary>
    private static readonly Dictionary<string, (string Property, string Name)> TrackedResources = new()
    {
        [WalletKey_Gem] = ("diamond", "钻石"),
        [WalletKey_Gold] = ("Silver", "银币"),
        [WalletKey_Food] = ("food", "粮食"),
        [WalletKey_Wood] = ("tree", "木材"),
        [WalletKey_MagicCrystal] = ("MagicCrystal", "魔晶"),
    };

    /// <summary>
    /// The name that goes into the property names for each item id; other items are reported by
    /// MDEvent_ItemChange alone.
    /// </summary>
    private static readonly Dictionary<int, string> TrackedItems = new()
    {
        [Const.EpicRecruitmentID] = "recruitCard",
        [Const.VoidStoreID] = "void",
        [Const.HighMagicCrystalID] = "AdvancedMagicCrystal",
        [Const.GoldCoinID] = "gold",
    };

    /// <summary>
    /// Reports the deltas of a wallet notice. Runs before its totals are applied, so a delta or an item that is no count
    /// is logged and passed over rather than keeping the totals from arriving.
    /// </summary>
    public void ProcessWalletMaidian(Dictionary<string, string> _data, string reason, bool _init)
    {
        foreach (var (key, text) in Deltas(_data.GetValueOrDefault(WalletKey_Change)))
        {
            // The level is reported from its total instead, in ApplyWalletEntry.
            if (key == WalletKey_Level)
                continue;
            // Takes a leading sign but no group separators: "-30" passes, "1,000" is logged and
            // skipped.
            if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var delta))
            {
                Log.Error($"The wallet's change of {key} is no count: \"{text}\"");
                continue;
            }

            // Resources are reported at login too, items only after it.
            if (TrackedResources.TryGetValue(key, out var resource))
            {
                var total = GetMaindianDataNum(_data, key);
                ReportBalance(resource.Property, total, delta);
                MDEvent_ResourceChange(new EMEvent.ResourceChange_Data(reason, resource.Name, delta, total));
                if (key == WalletKey_Gem)
                    ChannelLogic.SendQzGemEvent(delta, total, reason);
            }
            else if (!_init)
                ReportItemChange(key, delta, reason);
        }
    }

    private void ReportItemChange(string key, long delta, string reason)
    {
        if (!int.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
        {
            Log.Error($"The wallet's change names no item: \"{key}\"");
            return;
        }

        // The held count is still the old one: 5 held and a delta of -2 give 3, and an item not
        // held counts from 0. Run after the totals, this would count the delta twice.
        var count = int.CreateSaturating((GetItem(id)?.count ?? 0) + delta);
        MDEvent_ItemChange(reason, new ItemModel(id, count), int.CreateSaturating(delta));
        EventItemChange(id, count, int.CreateSaturating(delta));
    }

    /// <summary>The member "change": a text of an object whose members are texts.</summary>
    private static Dictionary<string, string> Deltas(string? change)
    {
        // A malformed text ends as an empty map, so that updateWallet still goes on to the totals.
        try
        {
            return TextMap(change);
        }
        catch (JsonException)
        {
            Log.Error($"The wallet's change is no list of counts: {change}");
            return [];
        }
    }

    public long GetMaindianDataNum(Dictionary<string, string> _data, string _key)
    {
        // A missing key reads as "0" and gives 0 without a log entry; only a text that is no
        // number is logged.
        if (long.TryParse(_data.GetValueOrDefault(_key, "0"), out var count))
            return count;

        Log.Error(_key + " ItemData Error!");
        return 0;
    }

    public void EventItemChange(int _id, int _count, int _change)
    {
        if (TrackedItems.TryGetValue(_id, out var property))
            ReportBalance(property, _count, _change);
    }

    /// <summary>
    /// The sign picks the property: for "diamond", 30 goes to total_diamondGet_num and -30 to
    /// total_diamondCme_num, with its minus sign kept. A delta of 0 counts as Cme.
    /// </summary>
    private static void ReportBalance(string name, long total, long delta)
    {
        ChannelLogic.SetUserProperties(
            $"total_{name}{(delta < 1 ? "Cme" : "Get")}_num",
            delta.ToString(),
            ShuShuSetType.user_add
        );
        ChannelLogic.SetUserProperties($"tmp_{name}_num", total.ToString(), ShuShuSetType.user_set);
        ChannelLogic.SetStaticSuperProperties($"tmp_{name}_num", total.ToString());
    }

    /// <summary>
    /// Takes the level as an argument because _Wallet.Level still holds the old one when this runs.
    /// </summary>
    private static void ReportPlayerLevel(string level)
    {
        ChannelLogic.SendEvent(EMEvent.userLevel_up, "userLevel_num", level);
        ChannelLogic.SetStaticSuperProperties(EMSuperProperties.current_level, level);
        ChannelLogic.SetUserProperties(EMUserProperties.current_player_lv, level, ShuShuSetType.user_set);
        RedDotManage.UpdateRedHot(RedDotType.welfare_SeasonPass);
    }
}
