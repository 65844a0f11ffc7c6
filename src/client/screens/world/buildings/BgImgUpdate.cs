using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>Swaps its picture for the open festival's picture of the same name.</summary>
public sealed class BgImgUpdate : ComponentBase
{
    protected override void CpnAwake()
    {
        var festival = ClientEntry.Global.GetOpenFestivalType();
        if (
            festival is FestivalType.Invalid or FestivalType.None
            || GetComponent<Image>() is not { Sprite: { } plain } bgImg
        )
            return;

        Utils.Actor.LoadTextureImageASync($"{festival}/{plain.Name}", festive => bgImg.Sprite = festive);
    }
}
