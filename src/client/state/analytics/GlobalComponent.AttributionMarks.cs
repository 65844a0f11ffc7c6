/*
 * Updates marks and running totals in MaiDianStorageData and saves them with SaveMaidian. One-time
 * marks go through SetMark, and several also require InOneDay. Purchases and advert revenue are
 * added to totals, from which StepsReached works out bit masks of the thresholds passed. The masks
 * are only ever ORed, so a bit once set here stays set.
 */
namespace ClientFramework;

// Milestones and totals that tell which advertising brought good players. They are kept with the account.
public partial class GlobalComponent
{
    private const float LongFirstFight = 480;
    private const int FirstChallenge = 1001;
    private const float SmallestPurchase = 0.99f;

    /// <summary>
    /// Each row has a bit of its own, and a total earns the bits of all rows it reaches: 20 gives 1
    /// + 2 + 4 = 7.
    /// </summary>
    private static readonly (int Bit, float From)[] PurchaseSteps =
    [
        (1, SmallestPurchase),
        (2, 9.99f),
        (4, 19.99f),
        (8, 29.99f),
    ];

    /// <summary>
    /// The value 8 is not used, so a bit does not follow from its row's position. A total of 0.1
    /// gives 1 + 2 + 4 + 16 = 23.
    /// </summary>
    private static readonly (int Bit, float From)[] RevenueSteps =
    [
        (1, 0.01f),
        (2, 0.02f),
        (4, 0.03f),
        (16, 0.07f),
        (32, 0.15f),
        (64, 0.2f),
        (128, 0.3f),
        (256, 0.5f),
        (512, 0.7f),
        (1024, 1f),
    ];

    public void AFMD_NewUserAdCount()
    {
        MaiDianStorageData.AccAD++;
        SaveMaidian();
    }

    public void AFMD_NewUserLivingTime(float fightTime) =>
        SetMark(ref MaiDianStorageData.Send_newuser24_level1_livingTime8min, InOneDay() && fightTime >= LongFirstFight);

    public void AFMD_NewUserPassChallenge(int passID) =>
        SetMark(ref MaiDianStorageData.Send_newuserToday_challenge1_success, InOneDay() && passID == FirstChallenge);

    public void AFMD_NewUserSpecialTalent() =>
        SetMark(ref MaiDianStorageData.Send_newuserToday_SpecialTalent_unlock1, InOneDay());

    public void AFMD_NewUserFirstBuyBox() =>
        SetMark(ref MaiDianStorageData.Send_newuser24_SlevelBox_firstBuy, InOneDay());

    public void AFMD_NewUserInappurchases(float value)
    {
        // Added first, because both the step mask and the mark below are worked out from the new
        // total. The two helpers called here do not save, so the single save at the end covers
        // everything.
        MaiDianStorageData.AccPurchases += value;
        AFMD_AccPurchases();
        if (InOneDay())
        {
            AFMD_NewUserInappurchasesSucess();
            // Tests the sum and not this purchase: 0.50 and then 0.60 make 1.10 and set the mark,
            // though neither reaches 0.99 alone.
            MaiDianStorageData.Send_newuser24_Inapppurchases_0_99 |=
                MaiDianStorageData.AccPurchases >= SmallestPurchase;
        }
        SaveMaidian();
    }

    public void AFMD_AccPurchases() =>
        MaiDianStorageData.AccPurchasesStep |= StepsReached(PurchaseSteps, MaiDianStorageData.AccPurchases);

    public void AFMD_NewUserInappurchasesSucess() => MaiDianStorageData.newuser24_Inapppurchases_success = true;

    public void AFMD_NewUserLevel(int level) { }

    public void AFMD_NewUserPassLevel(int passLevel) { }

    public void AccAdRevenue(double revenue)
    {
        // Zero changes no total, so it neither saves nor sends anything.
        if (revenue == 0)
            return;

        MaiDianStorageData.AccAdRevenue += revenue;
        CheckADRevenueEveryOnce(revenue);
        // Sends this one amount with user_add, not the running total kept above.
        ChannelLogic.SetUserProperties(
            EMUserProperties.total_adrevenue_num,
            NativeText.Write(revenue),
            ShuShuSetType.user_add
        );
        MaiDianStorageData.AccAdRevenueStep |= StepsReached(RevenueSteps, MaiDianStorageData.AccAdRevenue);
        SaveMaidian();
    }

    /// <summary>Keeps what is left of the revenue below one cent, and below five.</summary>
    public void CheckADRevenueEveryOnce(double revenue)
    {
        var marks = MaiDianStorageData;
        // With 0.007 kept, a revenue of 0.008 makes 0.015: about 0.005 stays below one cent, while
        // the five-cent remainder, if it also held 0.007, becomes 0.015. Saving is left to the
        // caller.
        marks.AccAdRevenueNew001Value = (marks.AccAdRevenueNew001Value + revenue) % 0.01;
        marks.AccAdRevenueNew005Value = (marks.AccAdRevenueNew005Value + revenue) % 0.05;
    }

    /// <summary>
    /// Summing equals ORing here, because the bits in a table are distinct powers of two; a total
    /// below the first step gives 0.
    /// </summary>
    private static int StepsReached((int Bit, float From)[] steps, double total) =>
        steps.Where(step => total >= step.From).Sum(step => step.Bit);

    /// <summary>
    /// Takes the mark by reference so that it writes straight into the stored data. It saves only
    /// when the mark first turns true, so repeated calls cost no further save.
    /// </summary>
    private void SetMark(ref bool mark, bool earned)
    {
        if (mark || !earned)
            return;

        mark = true;
        SaveMaidian();
    }
}
