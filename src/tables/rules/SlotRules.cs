namespace Lanternmarch.Tables;

public enum SlotCondition
{
    Level = 1,
    Star = 2,
    Awakening = 3,
    Fusion = 4,
}

public static class SlotRules
{
    /// <summary>What keeps an equipment slot shut for a hero, or null. Only the first known condition counts.</summary>
    public static (SlotCondition Kind, int Needed)? UnmetCondition(
        this DRRoleEquip slot,
        int level,
        int star,
        int awakening,
        int fusion
    )
    {
        var (key, needed) = slot.UnlockCondition.FirstOrDefault(need => Enum.IsDefined((SlotCondition)need.Key));
        var reached = (SlotCondition)key switch
        {
            SlotCondition.Level => level,
            SlotCondition.Star => star,
            SlotCondition.Awakening => awakening,
            SlotCondition.Fusion => fusion,
            _ => needed,
        };
        return reached < needed ? ((SlotCondition)key, needed) : null;
    }
}
