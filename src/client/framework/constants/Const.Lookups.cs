using proto.consts;

namespace Lanternmarch.Client;

public static partial class Const
{
    public static readonly Wait Wait1 = Wait.Seconds(1f);
    public static readonly Wait Wait05 = Wait.Seconds(0.5f);
    public static readonly Wait Wait015 = Wait.Seconds(0.15f);
    public static readonly Wait Wait01 = Wait.Seconds(0.1f);
    public static readonly Wait Wait005 = Wait.Seconds(0.05f);

    /// <summary>Physics steps in every frame in which scaled time passes.</summary>
    public static readonly Wait WaitFixedUpdate = Wait.Seconds(float.Epsilon);

    /// <summary>A design constant, cut toward zero; 0 when its row is missing.</summary>
    public static int GetTableConst(int _type) => (int)GetTableFloatConst(_type);

    public static int GetTableConst(TableDefine.ConstType _type) => GetTableConst((int)_type);

    public static int GetTableConst(consts _type) => GetTableConst((int)_type);

    public static float GetTableFloatConst(int _type) =>
        ClientEntry.DataTable.GetDataTable<DRConst>()?.GetDataRow(_type)?.Data ?? 0;

    public static float GetTableFloatConst(TableDefine.ConstType _type) => GetTableFloatConst((int)_type);

    public static float GetTableFloatConst(consts _type) => GetTableFloatConst((int)_type);

    /// <summary>Whether the player has switched the badges of this group off.</summary>
    public static bool ReddotSheildState(TableDefine.ReddotShield shield) =>
        ClientEntry.Setting.GetBool(ReddotShieldKey(shield));

    // Every badge rule asks, in every pass: each key is written once.
    private static readonly Dictionary<TableDefine.ReddotShield, string> ShieldKeys = [];

    public static string ReddotShieldKey(TableDefine.ReddotShield shield)
    {
        if (!ShieldKeys.TryGetValue(shield, out var key))
            ShieldKeys[shield] = key = $"Reddot_Set_System_{(int)shield}";
        return key;
    }
}
