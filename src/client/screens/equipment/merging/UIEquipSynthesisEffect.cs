/*
 * Presents a freshly merged piece and compares it with the step below in its group. The controller
 * resolves the server id to an owned piece and stores both its table row and the id: the row
 * supplies the numbers, the id lets the icon show that particular piece. The view fills in the
 * texts, and a draw that reaches its end starts a two-second timer that closes the page; a tap on
 * the background closes it sooner.
 */
namespace Lanternmarch.Client;

public sealed class DataUIEquipSynthesisEffect : IUIDisplayData
{
    public DREquipment Equipment = null!;

    /// <summary>The merged piece's server id: it keeps the base's level and wearer.</summary>
    public string Serial = "";
}

public sealed class ControllerUIEquipSynthesisEffect : UIController<DataUIEquipSynthesisEffect, string>
{
    protected override void OnInitDisplayData(string serial)
    {
        // An id that matches no owned piece is logged and announces no change, so Equipment is not
        // set.
        if (ClientEntry.Global.FindEquip(serial) is not { } piece)
        {
            Log.Error($" not find Equip Id : {serial}");
            return;
        }

        DisplayData.Equipment = piece.EquipTable;
        DisplayData.Serial = serial;
        DisplayDataChange();
    }
}

/// <summary>The piece that a merge made, beside the numbers of the step below.</summary>
public sealed class UIEquipSynthesisEffect : UIDisplay<DataUIEquipSynthesisEffect>
{
    protected override void PlayOpenSound() =>
        Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.EquipmentSynthesis);

    private const float ShownSeconds = 2f;

    public ItemCommonPrefab Piece = null!;
    public Text ItemName = null!;
    public Text MaxLevelValue = null!;
    public Text AttributeKey = null!;
    public Text AttributeValue = null!;
    public Text SkillKey = null!;
    public Text SkillValue = null!;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam)
    {
        var made = DisplayData.Equipment;
        Piece.RefreshData(made.Id, 0, DisplayData.Serial);
        ItemName.SetText(made.Name);
        // The step below shares the group and is one lower in QualityLV: a piece at 5 is compared
        // with the row at 4.
        if (ClientEntry.Global.FindEquip(made.Group, made.QualityLV - 1) is not { } before)
        {
            Log.Error(" not find cost materials ");
            return;
        }

        // The last entry of BaseAttr is the one compared, and its key names the attribute for both
        // numbers.
        var (attribute, value) = made.BaseAttr.LastOrDefault();
        MaxLevelValue.SetTextEx($"{before.MaxLv} -> {made.MaxLv}");
        AttributeKey.SetTextEx(Utils.Attributes.GetAttributeDesc(attribute));
        AttributeValue.SetTextEx($"{(int)before.BaseAttr.LastOrDefault().Value} -> {(int)value}");

        // The skill is looked up by the made piece's quality; no entry gives 0, which hides both
        // skill texts.
        var skillId = made.QualityEft.GetValueOrDefault(made.Quality);
        SkillKey.SetActive(skillId > 0);
        SkillValue.SetActive(skillId > 0);
        if (skillId > 0)
        {
            if (Utils.Table.Load<DRSkill>(skillId, errorLog: false) is not { } skill)
            {
                Log.Error($" not find skill {skillId}");
                return;
            }
            SkillValue.SetText(skill.Desc.FirstOrDefault());
        }
        SchedulerTrigger(ShownSeconds, _ => CloseSelf());
    }
}
