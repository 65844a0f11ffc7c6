/*
 * Answers whether the handbook has something to collect, for the red dots. The single checks judge
 * one entry or one medal reward from HandbookData and its table row; the wider ones run them over
 * a whole table, and HandBookPage joins them for the page.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace RedDot;

public sealed partial class MainRedDotFunction
{
    /// <summary>
    /// The smaller count bounds the level: with 3 rewards and 2 requirements, level 2 gives no dot
    /// and LvRequire[2] is not read.
    /// </summary>
    public bool CanActiveHandBook(int bookType, int bookId) =>
        Global.HandbookData?.Data.GetValueOrDefault(bookType)?.Units.GetValueOrDefault(bookId) is { } entry
        && Row<DRGuideList>(bookId) is { IsShow: true } row
        && entry.Level < Math.Min(row.MedalReward.Count, row.LvRequire.Count)
        && entry.Progress >= row.LvRequire[entry.Level];

    public bool CanActiveAngOneHandBook(int type) =>
        Any(
            Rows<DRGuideList>(),
            type,
            static (row, type) => row.Type == type && Instance.CanActiveHandBook(type, row.Id)
        );

    /// <summary>
    /// A missing reward row makes the comparison with null false, so there is no dot.
    /// </summary>
    public bool CanReceviedHandBookReward(int awardId) =>
        Global.HandbookData is { } book
        && !book.MedalRewards.Contains(awardId)
        && book.Medal >= Row<DRGuideReward>(awardId)?.Medal;

    public bool CanReceviedAngOneHandBookReward() =>
        Any(Rows<DRGuideReward>(), 0, static (row, _) => Instance.CanReceviedHandBookReward(row.Id));

    public bool HandBookPage() =>
        CanActiveAngOneHandBook((int)HandbookType.Skill)
        || CanActiveAngOneHandBook((int)HandbookType.Monster)
        || CanActiveAngOneHandBook((int)HandbookType.Hero)
        || CanReceviedAngOneHandBookReward();
}
