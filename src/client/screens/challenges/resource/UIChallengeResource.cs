using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

public sealed class DataUIChallengeResource : IUIDisplayData;

public sealed class ControllerUIChallengeResource : ModeController<DataUIChallengeResource>;

/// <summary>The supply runs, for gold and for food, with the team that runs them on a second tab.</summary>
public sealed class UIChallengeResource : ModeScreen<DataUIChallengeResource>
{
    public enum PageType
    {
        Fight = 0,
        Formation = 1,
        Count = 2,
    }

    public PageType curPage => (PageType)curPageIndex;

    public override void OnClickBackGround()
    {
        ResourceFightPage.startPage = ResourceFightPage.PageType.Silver;
        base.OnClickBackGround();
    }

    protected override (TeamType Team, ShuShuPageAtt Page)? Opening => (TeamType.Resource, ShuShuPage.挑战_补给战);
}
