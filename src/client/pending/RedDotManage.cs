/*
 * Keeps no badge state: updates are ignored, and CheckCustomArgs answers false for every type and
 * argument.
 */
namespace RedDot;

// TODO: build with the badges.
public partial class RedDotManage : ISingleton<RedDotManage>
{
    public void InitRedDotDict() { }

    public void ChcekActive1S() { }

    public static void UpdateRedHot(RedDotType type) { }

    public static bool CheckCustomArgs(RedDotType type, params object[] args) => false;
}
