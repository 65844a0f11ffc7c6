namespace Lanternmarch.Client;

public sealed class DataUIPromotionSuccess : IUIDisplayData;

public sealed class ControllerUIPromotionSuccess
    : UIController<DataUIPromotionSuccess, Utils.UIParameter.UIPromotionSuccess>;

/// <summary>A flourish for a proficiency that has reached its next rank. All it shows is in its template.</summary>
public sealed class UIPromotionSuccess : FixedScreen<DataUIPromotionSuccess>
{
    protected override void PlayOpenSound() => Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.LevelUp);
}
