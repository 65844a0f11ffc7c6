/*
 * Holds analytics totals and marks that GlobalComponent reads at login and writes whole through
 * SaveMaidian. The JSON uses the field names, so renaming a field loses the value stored under its
 * old name. A field missing from the stored text keeps its default of zero or false.
 */
namespace ClientFramework;

public sealed partial class GlobalComponent
{
    /// <summary>Totals and marks that keep one-time analytics events from being sent twice. Stored under these names.</summary>
    public sealed class MaiDianStorage
    {
        public float AccAD;
        public double AccAdRevenue;
        public double AccAdRevenueNew001Value;
        public double AccAdRevenueNew005Value;
        public float AccPurchases;
        public bool Send_newuser24_level1_livingTime8min;
        public bool Send_newuser24_equipPurple_first;
        public bool Send_newuserToday_challenge1_success;
        public bool Send_newuserToday_SpecialTalent_unlock1;
        public bool Send_newuser24_SlevelBox_firstBuy;
        public bool Send_newuser24_Inapppurchases_0_99;
        public bool newuser24_Inapppurchases_success;
        public int AccPurchasesStep;
        public int AccAdRevenueStep;
        public bool sendNewUser;
        public bool hasPay;
        public bool GetHeroFive;
        public bool MysteryCard10;
        public int MaxBossPointID;
    }
}
