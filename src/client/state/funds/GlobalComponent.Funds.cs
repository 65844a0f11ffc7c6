/*
 * Keeps the server's fund records and judges whether a tier is unlocked. The info reply, a claim's
 * reply and a notice each replace FundDatas as a whole; the notice also refreshes the fund badge.
 * IsUnlockFund weighs a table row against these records and the player's other progress.
 */
using proto.shop;

namespace ClientFramework;

/// <summary>What a tier of a fund asks for.</summary>
public enum FundCondition
{
    /// <summary>
    /// The numbers are cast from the table's ConditionType, so they must match it; an unlisted one
    /// leaves the tier locked.
    /// </summary>
    Point = 1,
    PlayerLevel = 2,
    TavernRecruits = 3,
    Draws = 4,
    LoginDays = 5,
    Chests = 6,
    Days = 7,
}

public partial class GlobalComponent
{
    /// <summary>By fund group.</summary>
    public FundDatas FundDatas { get; private set; } = new();

    public Task RpcFundInfo() => Fetch(C_SMsg.RpcFundInfo, "", FundDatas.Parser, reply => FundDatas = reply);

    /// <param name="tableId">The fund's group.</param>
    public Task RpcOnekeyFundAward(int tableId, Action? UpdatePage = null) =>
        Fetch(C_SMsg.RpcOnekeyFundAward, tableId, FundDatas.Parser, reply => FundDatas = reply, UpdatePage);

    public void UpdateFundContent(string content)
    {
        Utils.Debugger.Log(content);
        if (NoticeMessage(content, FundDatas.Parser) is not { } funds)
            return;

        FundDatas = funds;
        UpdateBadges(RedDotType.Fund);
    }

    public bool IsUnlockFund(DRFund? table, int days = 0)
    {
        if (table is null)
            return false;

        var fund = FundDatas.Datas.GetValueOrDefault(table.Group);
        // Require is a map point's id for Point and a minimum otherwise. A point that consumes
        // nothing counts as complete. Without a fund record, draws and chests count as 0 and meet
        // a Require of 0, while login days never do.
        return (FundCondition)table.ConditionType switch
        {
            FundCondition.Point => Utils.Table.Load<DRWorldPoint>(table.Require, errorLog: false)?.Consumption.Count
                == 0
                || PointIsComplete(table.Require),
            FundCondition.PlayerLevel => _Wallet.Level >= table.Require,
            FundCondition.TavernRecruits => TavernData.RecruitTimes >= table.Require,
            FundCondition.Draws => (fund?.GachaTimes ?? 0) >= table.Require,
            FundCondition.LoginDays => fund?.LoginDays >= table.Require,
            FundCondition.Chests => (fund?.ChestTimes ?? 0) >= table.Require,
            FundCondition.Days => days >= table.Require,
            _ => false,
        };
    }
}
