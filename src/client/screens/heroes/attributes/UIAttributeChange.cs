using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

public sealed class DataUIAttributeChange : IUIDisplayData
{
    /// <summary>Empty for a change to the whole team.</summary>
    public string RoleId = "";
    public int Power;
    public Dictionary<int, float> Attribute = [];
}

public sealed class ControllerUIAttributeChange
    : UIController<DataUIAttributeChange, (string, int, Dictionary<int, float>)>
{
    protected override void OnInitDisplayData((string, int, Dictionary<int, float>) change)
    {
        (DisplayData.RoleId, DisplayData.Power, DisplayData.Attribute) = change;
        DisplayDataChange();
    }
}

/// <summary>Shows for a moment what was just gained.</summary>
public sealed class UIAttributeChange : UIDisplay<DataUIAttributeChange>
{
    private const float ShownSeconds = 1f;

    public PowerAttribute PowerRow = null!;
    public PowerAttribute[] Attribute = [];

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay()
    {
        Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.PowerChange);
        var hero = DisplayData.Attribute.Count > 0 ? ClientEntry.Global.GetHeroCard(DisplayData.RoleId) : null;
        var power = hero?.RoleData.Power ?? ClientEntry.Global.GetTotalPower(TeamType.Normal);
        PowerRow.SetActive(DisplayData.Power > 0);
        PowerRow.Refresh(power - DisplayData.Power, DisplayData.Power);
        Attribute.Fill(
            DisplayData.Attribute.Where(gain => gain.Value > 0),
            (row, gain) => row.Refresh(gain.Key, gain.Value)
        );
        SchedulerTrigger(ShownSeconds, _ => CloseSelf());
    }

    protected override void OnRefreshView(object? customParam) { }
}
