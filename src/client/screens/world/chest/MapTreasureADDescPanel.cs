/*
 * Lists the chest levels with their reward ratios, under the player's own level and progress. Show
 * fills the list once it is initialized, turning each table row into a model that an item then
 * draws. UpdateADLevel is static because the chest screen draws the same level bar with its own
 * labels.
 */
using System.Globalization;

namespace Lanternmarch.Client;

/// <summary>The levels that chests reach through adverts, and what each adds.</summary>
public sealed class MapTreasureADDescPanel : GameComponent
{
    public OSAListAdapter list = null!;
    public Text curLevel = null!;
    public Text expLabel = null!;
    public Slider expbar = null!;

    private bool isInitData;

    public static void UpdateADLevel(Text levelLabel, Text progressLabel, Slider bar)
    {
        var global = ClientEntry.Global;
        var rows = Utils.Table.Rows<DRTreasureChestLv>();
        // Kept between 1 and the number of rows: level 12 with 10 rows shows 10. This relies on
        // the rows being keyed by level from 1.
        var level = Math.Max(1, Math.Min(global.ChestAdLevel, rows.Count));
        if (Utils.Table.Load<DRTreasureChestLv>(level) is not { } row)
            return;

        levelLabel.SetTextEx($"{level}");
        progressLabel.SetTextEx($"{global.ChestAdExp}/{row.AdNumber}");
        // The cast avoids integer division, so 3 of 5 gives 0.6; a level that needs no adverts
        // shows a full bar.
        bar.Value = row.AdNumber > 0 ? (float)global.ChestAdExp / row.AdNumber : 1f;
    }

    public override void Show()
    {
        base.Show();
        ChannelLogic.SendPageEvent(ShuShuPage.宝箱等级页面);
        // Only the first filling is done here; later shows keep the list and labels as they are.
        if (!isInitData)
            list.WhenInitialized(UpdateLevelList);
    }

    private void UpdateLevelList()
    {
        UpdateADLevel(curLevel, expLabel, expbar);
        list.SetItems(Utils.Table.Rows<DRTreasureChestLv>().Select(row => new MapTreasureADDescModel(row)));
        isInitData = true;
    }
}

public sealed class MapTreasureADDescModel(DRTreasureChestLv row) : OSABaseModel
{
    public DRTreasureChestLv table => row;
}

public sealed class MapTreasureADDescItem : OSABaseItem
{
    public Text curLabel = null!;
    public Text curNext = null!;
    public Image LImage = null!;
    public Image RImage = null!;

    public override void UpdateViews(OSABaseModel model)
    {
        var row = ((MapTreasureADDescModel)model).table;
        curLabel.SetTextEx($"{row.Level}");
        // A ratio of 0.125 reads "12.5%", with a point in every language.
        curNext.SetTextEx((row.RewardRatio * 100).ToString("0.##", CultureInfo.InvariantCulture) + "%");
        if (Color.TryParse($"#{row.Bg}", out var color))
            LImage.Color = RImage.Color = color;
    }
}
