/*
 * Works out whether one rarity choice is open, by comparing the number of heroes at a fusion level
 * with the count its composite rule asks for. Init must run before IsUnLock, DescString or the
 * label are read.
 */
namespace Lanternmarch.Client;

/// <summary>A rarity step that quick merging can stop at.</summary>
public sealed class RaritySelect : Behaviour
{
    public int RarityLevel;
    public Text Desc = null!;
    public GameObject Lock = null!;

    /// <summary>What unlocks it, in the player's language.</summary>
    public string DescString { get; private set; } = "";
    public bool IsUnLock { get; private set; }

    public void Init()
    {
        if (ClientEntry.Global.FindComposite(RarityLevel) is not { } rule)
        {
            Utils.Debugger.LogErrorFormat(" not find composite {0}", RarityLevel);
            return;
        }

        Desc.SetText($"Merge_UpTo{RarityLevel}");
        // A rule without unlock entries leaves the choice open.
        IsUnLock = true;
        foreach (var (level, count) in rule.UnlockSelect)
        {
            DescString = Utils.Text.GetLanguageText("Tips_CompositeUnlock", count, level);
            IsUnLock = ClientEntry.Global.GetFusionLevelHeros(level).Count >= count;
        }
        Lock.SetActive(!IsUnLock);
    }
}
