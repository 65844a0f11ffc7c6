/*
 * Draws the lantern's page and sends its upgrade requests. Refresh reads level and experience,
 * fills the widgets and remembers the level, tier, piece count and price it saw. The two upgrade
 * clicks work from those remembered numbers, and UpgradeFinish compares the new state with them
 * before calling Refresh again. A Refresh must therefore come before any click.
 */
namespace Lanternmarch.Client;

/// <summary>The First Lantern: its tier, its stars, its experience, and the oil that raises it.</summary>
public sealed class BasicsArtifactInfo : GameComponent
{
    public Text rankName = null!;
    public ArtifactBaseInfo baseinfo = null!;
    public ArtifactAttInfo rankAttInfo = null!;
    public ArtifactAttInfo starAttInfo = null!;
    public Slider slider = null!;
    public Text progress = null!;
    public ItemCommonConsume upgradeCost = null!;
    public ItemCommonConsume onekeyUpgradeCost = null!;
    public GameObject btnObj = null!;
    public GameObject reddot = null!;
    public Image[] starImg = [];

    /// <summary>Unlit, lit.</summary>
    public Sprite?[] starSprite = [];

    private readonly Dictionary<int, DRArtifact> classDic = [];
    private int maxid;
    private long totalCount;
    private int reqCount;
    private int curLevel;
    private int curClass;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void Refresh(object? userdata = null)
    {
        if (classDic.Count == 0)
            (maxid, _) = ArtifactTables.BuildClasses(classDic);

        var (level, exp) = (Global.ArtifactInfo.Level, Global.ArtifactInfo.Exp);
        curLevel = level;
        if (Utils.Table.Load<DRArtifact>(level) is not { } row)
            return;

        curClass = row.Class;
        rankName.SetText("UIArtifact_class", row.Class);
        baseinfo.SetData(row, null);
        reddot.SetActive(false);
        // Here maxid is the number of table rows, so the comparison relies on ids running from 1
        // without gaps.
        if (level < maxid)
        {
            progress.SetTextEx($"{exp}/{row.UpGradeExp}");
            // A row that needs no experience shows a full bar instead of dividing by zero.
            slider.Value = row.UpGradeExp > 0 ? (float)exp / row.UpGradeExp : 1f;
            totalCount = Global.GetItemCount(Const.ArtifactItemId);
            upgradeCost.Refresh(1, Const.ArtifactItemId);
            // With 100 needed, 30 gathered and 20 a piece, this gives 70 / 20 = 3; with 95
            // gathered the 0 is raised to 1. A missing item row counts as value 0 and also gives
            // 1.
            reqCount = PiecesToNextLevel(row.UpGradeExp, exp, Utils.Table.Load<DRItem>(Const.ArtifactItemId)?.Value ?? 0);
            reddot.SetActive(totalCount >= reqCount);
            onekeyUpgradeCost.Refresh(reqCount, Const.ArtifactItemId);
            btnObj.SetActive(true);
        }
        else
        {
            btnObj.SetActive(false);
            progress.SetText("Common_Max");
            slider.Value = 1f;
        }

        // With 3 stars, images 0 to 2 take sprite 1 and the rest take sprite 0.
        for (var i = 0; i < starImg.Length; i++)
        {
            if (starSprite.ElementAtOrDefault(i < row.Star ? 1 : 0) is { } sprite)
                starImg[i].Sprite = sprite;
        }
        // Both panels get the same call; the isClass flag on each decides between tier and star
        // bonuses.
        rankAttInfo.SetData(0);
        starAttInfo.SetData(0);
    }

    /// <summary>The pieces that the one-key button pours: never none, even when less than one piece is missing.</summary>
    public static int PiecesToNextLevel(int needed, int exp, int perPiece) =>
        perPiece <= 0 ? 1 : Math.Max(1, (needed - exp) / perPiece);

    public void OnClickUpgrade()
    {
        if (totalCount < 1)
            Utils.UI.OpenUITips("Tips_EquipMaterialNotEnough");
        else
            Global.RpcArtifactUpgrade(1, UpgradeFinish).Forget();
    }

    public void OnClickOnekeyUpgrade()
    {
        // If 2 pieces are held and 3 are asked for, the request is for 2, so one piece is enough
        // to press the button.
        if (totalCount < 1)
            Utils.UI.OpenUITips("Tips_EquipMaterialNotEnough");
        else
            Global.RpcArtifactUpgrade(Math.Min(totalCount, reqCount), UpgradeFinish).Forget();
    }

    private void UpgradeFinish()
    {
        // This must precede Refresh, which overwrites curLevel and curClass with the new values
        // and would hide the rise.
        var level = Global.ArtifactInfo.Level;
        if (level > curLevel)
        {
            Utils.UI.OpenUITips("Tips_StarUpgrade");
            starAttInfo.PlayEff();
            baseinfo.PlayEff();
            RedDotManage.UpdateRedHot(RedDotType.Artifact);
        }
        // If the row is missing the comparison with null is false, and no tier effect plays.
        if (Utils.Table.Load<DRArtifact>(level)?.Class > curClass)
            rankAttInfo.PlayEff();
        Refresh(null);
    }
}
