using proto.shop;

namespace ClientFramework;

public enum TavernRefreshKind
{
    Normal = 1,
    AD = 2,
    Diamond = 3,
}

// The tavern's row of heroes on offer.
public partial class GlobalComponent
{
    /// <summary>A hero of at most this quality, or this many stars, is not worth keeping an offer for.</summary>
    private const int HumbleHero = 2;

    public TavernData TavernData { get; private set; } = new();

    /// <summary>The role ids of the latest recruitment, for the result screen.</summary>
    public List<int> tempTavernHero { get; } = [];

    /// <summary>Run once, when the result screen closes.</summary>
    public Action? RecruitResultCallBack { get; set; }

    public Task<bool> RpcTavernInfo(Action? UpdatePage = null) =>
        Fetch(
            C_SMsg.RpcTavernInfo,
            "",
            TavernData.Parser,
            reply =>
            {
                TavernData = reply;
                if (IsNeedGiveUp(reply))
                    RpcTavernRefresh(TavernRefreshKind.Normal).Forget();
            },
            UpdatePage
        );

    /// <param name="oneKey">0 recruits one hero, 1 all of them.</param>
    public async Task RpcTavernRecruit(int oneKey, Action<bool>? UpdatePage = null)
    {
        AutoTipNewHero = false;
        await Fetch(
            C_SMsg.RpcTavernRecruit,
            oneKey,
            TavernData.Parser,
            reply =>
            {
                TavernData = reply;
                UpdatePage?.Invoke(oneKey != 0);
                MDEvent_RecruitBar(oneKey != 0, reply);
            }
        );
        AutoTipNewHero = true;
    }

    public Task RpcTavernRefresh(TavernRefreshKind normalRefresh, Action? UpdatePage = null) =>
        Fetch(
            C_SMsg.RpcTavernRefresh,
            (int)normalRefresh,
            TavernData.Parser,
            reply =>
            {
                TavernData = reply;
                UpdatePage?.Invoke();
                ChannelLogic.SendEvent(EMEvent.refresh_Bar, "reason", $"{normalRefresh}");
                ReportChange(reply);
            }
        );

    /// <summary>Whether some heroes were taken and only humble ones are left.</summary>
    public bool IsNeedGiveUp(TavernData? data)
    {
        var left =
            data?.Result.Where(offer => offer.Status == 0).Select(offer => Utils.Table.Load<DRRole>(offer.Id)).ToList()
            ?? [];
        return left.Count > 0
            && left.Count < data!.Result.Count
            && (
                left.TrueForAll(role => role?.Quality <= HumbleHero)
                || left.TrueForAll(role => role?.InitialStar <= HumbleHero)
            );
    }

    public void AddTavernHero(List<int>? heroList)
    {
        if (heroList is not null)
            Replace(tempTavernHero, heroList);
    }
}
