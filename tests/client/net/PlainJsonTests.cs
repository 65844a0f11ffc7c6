/*
 * Fixes the exact text PlainJson writes for stored records and call payloads, and how it reads
 * records with missing lists. The expected strings are compared whole, so a renamed, moved or
 * newly added member of a listed record fails here, as does a change in number format or escaping.
 */
using ClientFramework;

namespace Lanternmarch.Client.Tests.Net;

public class PlainJsonTests
{
    [Fact]
    public void Writing_is_compact_ordered_and_escapes_only_what_it_must()
    {
        Assert.Equal(
            """{"SkipGuide":false,"guideIds":[1,2]}""",
            PlainJson.Write(new GuideDataObject { guideIds = [1, 2] })
        );
        // Dictionary entries keep the order in which they were added, b before a, and a null value
        // is written out.
        Assert.Equal(
            """{"b":0.5,"a":null}""",
            PlainJson.Write(new Dictionary<string, float?> { ["b"] = 0.5f, ["a"] = null })
        );
        // The quote, the line feed and the control character are escaped, the last with upper-case
        // hex digits; the angle brackets and the Chinese character stay as they are.
        Assert.Equal("""{"id":"<灯>\"\n\u001F"}""", PlainJson.Write(new { id = "<灯>\"\n\u001f" }));
        // A gaid that was not set is left out altogether, unlike the null in a dictionary above.
        Assert.DoesNotContain("gaid", PlainJson.Write(new ServerStorageData()));
    }

    /// <summary>
    /// What the client stores on the server and sends in calls, byte for byte: the stored records keep their members'
    /// names and order, numbers their invariant shortest form, and texts every character that JSON allows as it is.
    /// </summary>
    [Theory]
    [MemberData(nameof(Written))]
    public void Stored_records_and_payloads_keep_their_bytes(object value, string expected) =>
        Assert.Equal(expected, PlainJson.Write(value));

    /// <summary>
    /// Pairs of a value and its expected text. The theory takes the value as object, so the writer
    /// has to go by the runtime type. Besides records, the pairs cover dictionaries with number and
    /// text keys, anonymous objects, arrays, lists and a bare number. JSON held inside a string has
    /// its quotes escaped and stays a string.
    /// </summary>
    public static TheoryData<object, string> Written =>
        new()
        {
            {
                new ServerStorageData
                {
                    // Four members are set; the others show that defaults are written as false, 0
                    // or an empty list and not skipped.
                    LastClearTime = 1767000000,
                    WatchADTimestampList = [1, 2],
                    gaid = "g-1",
                    fightLevels = [3],
                },
                "{\"LastClearTime\":1767000000,\"turntableADCount\":0,\"turnTableAccAdCount\":0,\"TodayADCount\":0,"
                    + "\"WatchADTimestampList\":[1,2],\"vpnUser\":false,\"gaid\":\"g-1\",\"HeadIconId\":0,"
                    + "\"HeadIconFrameId\":0,\"beginPlot\":false,\"TestAccount\":false,\"fightLevels\":[3],"
                    + "\"enterCity\":false,\"FollowUsAwardTimes\":0,\"WorldPoints\":[],\"GM_OpenAllPoint\":false,"
                    + "\"DeathTimes\":0,\"DebugLog\":false,\"FatigueMaxTips\":false,\"IsOpenAutoResolve\":false,"
                    + "\"TowerSkillID\":0,\"LastMapID\":0,\"LastPortalsID\":0,\"EnemyShowList\":[]}"
            },
            {
                new FunctionDataObject { FuncIds = [7, 12] },
                """{"FuncIds":[7,12]}"""
            },
            {
                new GlobalComponent.MaiDianStorage
                {
                    // The values are chosen for their number forms: 0.1f must not show its digits
                    // as a double, very small and very large values take an exponent (1E-07,
                    // 1E+20), and a zero has no decimal point.
                    AccAD = 0.1f,
                    AccAdRevenue = 1e-7,
                    AccAdRevenueNew001Value = 123456789.125,
                    AccPurchases = 1e20f,
                    hasPay = true,
                    MaxBossPointID = 3,
                },
                "{\"AccAD\":0.1,\"AccAdRevenue\":1E-07,\"AccAdRevenueNew001Value\":123456789.125,"
                    + "\"AccAdRevenueNew005Value\":0,\"AccPurchases\":1E+20,\"Send_newuser24_level1_livingTime8min\":false,"
                    + "\"Send_newuser24_equipPurple_first\":false,\"Send_newuserToday_challenge1_success\":false,"
                    + "\"Send_newuserToday_SpecialTalent_unlock1\":false,\"Send_newuser24_SlevelBox_firstBuy\":false,"
                    + "\"Send_newuser24_Inapppurchases_0_99\":false,\"newuser24_Inapppurchases_success\":false,"
                    + "\"AccPurchasesStep\":0,\"AccAdRevenueStep\":0,\"sendNewUser\":false,\"hasPay\":true,"
                    + "\"GetHeroFive\":false,\"MysteryCard10\":false,\"MaxBossPointID\":3}"
            },
            {
                new Dictionary<int, int> { [1002005] = 2 },
                """{"1002005":2}"""
            },
            {
                new Dictionary<string, long> { ["1002005"] = 3 },
                """{"1002005":3}"""
            },
            {
                new Dictionary<string, string?>
                {
                    // The entry with null must be kept, so the reader can tell it from a key that
                    // was not sent.
                    ["use"] = "e-1",
                    ["unuse"] = null,
                    ["type"] = "3",
                },
                """{"use":"e-1","unuse":null,"type":"3"}"""
            },
            { new { taskId = 1, taskType = 2 }, """{"taskId":1,"taskType":2}""" },
            { new { reward = """{"1001":"5"}""", reason = "ad" }, """{"reward":"{\"1001\":\"5\"}","reason":"ad"}""" },
            { new[] { "e-1", "True" }, """["e-1","True"]""" },
            {
                new List<int> { 1, 2 },
                "[1,2]"
            },
            { 12, "12" },
            // Past what JSON must escape, a text keeps its characters: the line separator and a smiley among them.
            { new { text = "灯\u007f\u2028\U0001F600&'+/" }, "{\"text\":\"灯\u007f\u2028\U0001F600&'+/\"}" },
        };

    /// <summary>
    /// The list is absent in the first text and null in the second; both must give an empty list,
    /// so callers can loop over it without a null check. The unknown member "other" is ignored.
    /// </summary>
    [Theory]
    [InlineData("""{"SkipGuide":true}""")]
    [InlineData("""{"SkipGuide":true,"guideIds":null,"other":[1]}""")]
    public void A_missing_list_reads_as_empty(string json)
    {
        var record = PlainJson.Read<GuideDataObject>(json);
        Assert.True(record.SkipGuide);
        Assert.Empty(record.guideIds);
    }
}
