namespace RedDot;

// TODO: build with the badges.
public partial class MainRedDotFunction
{
    public static bool IsCanReceiveRechargeAward() => false;
}
