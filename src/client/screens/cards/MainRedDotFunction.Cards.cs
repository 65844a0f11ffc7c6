/*
 * Decides whether the red dots for cards are lit, reading the player's card list, the card table
 * and the recharge totals afresh on each call. One check covers the whole card page: a lead
 * reward, a running card's daily claim, or enough recharging to earn a card that isn't running.
 * The other judges one card by its last record.
 */
using proto.shop;
using static Lanternmarch.Client.Const.TableDefine;

namespace RedDot;

public sealed partial class MainRedDotFunction
{
    private const int MonthCardLead = 1001;

    public bool MonthCardRedDot() =>
        IsLeadRewardDue()
        || Rows<DRPrivilegeCard>()
            .Where(row => (PrivilegeCardType)row.Type is PrivilegeCardType.MonthCard or PrivilegeCardType.CumuPrivilege)
            .Any(row =>
                RunningCard(row.Id) is { } card
                    ? Utils.TimeHelp.AnotherDay(card.AwardTime)
                    : row.Amount > 0 && Global.MonthCards.RechargeAmount.GetValueOrDefault(row.Id) >= row.Amount
            );

    public bool PrivilegeRedDot(int id) =>
        LastCard(id) is { Active: true } card && Utils.TimeHelp.AnotherDay(card.AwardTime);

    /// <summary>
    /// Walks from the end, so of two records with the same id the later one wins.
    /// </summary>
    private static MonthCard? LastCard(int id)
    {
        var cards = Global.MonthCards.MonthCardList;
        for (var index = cards.Count - 1; index >= 0; index--)
        {
            if (cards[index].CardId == id)
                return cards[index];
        }
        return null;
    }

    /// <summary>
    /// An EndTime below 1 means no end. A card marked Active whose EndTime has passed is skipped,
    /// so the caller treats it as not running.
    /// </summary>
    private static MonthCard? RunningCard(int id) =>
        Global.MonthCards.MonthCardList.FirstOrDefault(card =>
            card.CardId == id && card.Active && (card.EndTime < 1 || Now < card.EndTime)
        );

    /// <summary>Not before the server has said what was taken.</summary>
    private static bool IsLeadRewardDue() =>
        Global.UILeadInfo is not null && Row<DRUILeadAward>(MonthCardLead) is { } row && Global.CanClaimUILead(row);
}
