/*
 * Shows what a hero record gained by rising in star. The star before comes with the request as
 * curLevel, while the star after is read from Global at drawing time. InitInfo turns both into
 * bonuses through AttributesAt and writes them side by side.
 */
namespace Lanternmarch.Client;

public sealed class DataUIHeroRecordUpStar : IUIDisplayData
{
    public DRHeroRecord? table;
    public int curLevel;
}

public sealed class ControllerUIHeroRecordUpStar
    : UIController<DataUIHeroRecordUpStar, Utils.UIParameter.UIHeroRecordUpStar>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIHeroRecordUpStar raised)
    {
        (DisplayData.table, DisplayData.curLevel) = (raised.table, raised.curLevel);
        DisplayDataChange();
    }
}

/// <summary>A hero record has risen a star: its stars and its attack and health before and after.</summary>
public sealed class UIHeroRecordUpStar : UIDisplay<DataUIHeroRecordUpStar>
{
    protected override void PlayOpenSound() => Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.HeroLevUp);

    public HeroStar curstar = null!;
    public HeroStar nextstar = null!;
    public Text curatk = null!;
    public Text curhp = null!;
    public Text nextatk = null!;
    public Text nexthp = null!;
    public Text[] attName = [];

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam)
    {
        InitInfo();
        ChannelLogic.SendPageEvent(ShuShuPage.英雄档案_生星成功);
    }

    /// <summary>The record's bonus after a number of growth steps: none below 0, its base, then a growth a step.</summary>
    public static Dictionary<int, float> AttributesAt(DRHeroRecord record, int growth)
    {
        // Callers pass the star less one, so star 0 gives -1 and no bonus, and star 1 gives the
        // base alone.
        if (growth < 0)
            return [];
        // With a base of 100 and a growth of 20, two steps give 140. An attribute without a growth
        // entry stays at its base.
        return record.BaseAttr.ToDictionary(
            entry => entry.Key,
            entry => entry.Value + (growth > 0 ? record.GrowAttr.GetValueOrDefault(entry.Key) * growth : 0)
        );
    }

    private void InitInfo()
    {
        // Nothing is drawn without a table row or while the record has no star yet.
        if (
            DisplayData.table is not { } record
            || ClientEntry.Global.GetData(record.Id) is not { Star: >= 1 and var star }
        )
            return;

        var before = AttributesAt(record, DisplayData.curLevel - 1);
        var after = AttributesAt(record, star - 1);
        // On reaching the first star there are no earlier stars to show.
        curstar.SetActive(star > 1);
        curstar.Refresh(Utils.ResourceCache.GetHeroRarityStar(DisplayData.curLevel, out var shownBefore), shownBefore);
        nextstar.Refresh(Utils.ResourceCache.GetHeroRarityStar(star, out var shownAfter), shownAfter);
        foreach (var (i, (attribute, value)) in after.Index())
        {
            if (i < attName.Length)
                attName[i].SetTextEx(Utils.Game.GetFightAttributeName((ActorFightAttribute)attribute));
            // ModuleAttack goes to the attack texts and every other attribute to the health texts.
            var (now, was) = attribute == (int)ActorFightAttribute.ModuleAttack ? (nextatk, curatk) : (nexthp, curhp);
            now.SetTextEx($"{value}");
            // An attribute missing from the earlier bonus reads 0, as when the record rises from
            // star 0.
            was.SetTextEx(before.TryGetValue(attribute, out var old) ? $"{old}" : "0");
        }
    }
}
