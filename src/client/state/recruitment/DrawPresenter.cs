using proto.shop;

namespace Lanternmarch.Client;

/// <summary>How the result of a draw is presented.</summary>
public enum ShowResultType
{
    Tavern = 0,
    GachaNewUser = 1,
    GachaNormal = 2,
    Other = 3,
    OnlyView = 4,
    CampRecruit = 5,
    StarRecruit = 6,
    Collction = 7,
    GachaActivity = 8,
}

/// <summary>Chooses the screen for a draw's result. A result screen that is open already is given the new one.</summary>
public static class DrawPresenter
{
    public const int ChestBoxType = RecruitRules.ChestBoxType;
    private const int NewcomerPoolType = 1;
    private const int HeroesPoolType = 2;

    public static void Show(
        DRGachaSchedule pool,
        RspGacha reply,
        int draws,
        ShowResultType asked,
        Action<Action>? playCampAnimation
    )
    {
        if (pool.BoxType == ChestBoxType)
        {
            ShowChest(reply);
            return;
        }
        if (reply.Rewards.Count == 0)
            return;

        var kind = pool.Type == NewcomerPoolType ? ShowResultType.GachaNewUser : asked;
        switch (asked)
        {
            case ShowResultType.OnlyView:
                OpenHeroes([], asked, int.Parse(reply.Rewards[0].Id), pool.Id);
                break;
            case ShowResultType.CampRecruit:
                playCampAnimation?.Invoke(() => ShowCampDraw(reply, kind));
                break;
            case ShowResultType.StarRecruit or ShowResultType.GachaActivity:
                ShowActivityDraw(reply, draws);
                break;
            default:
                ShowHeroes([.. reply.Rewards], kind, pool.Id);
                break;
        }
    }

    /// <summary>
    /// A chest's or an activity's result closed: the wallet shows again, what opened meanwhile is announced, and a
    /// privilege page that waited for the result opens.
    /// </summary>
    public static void Closed()
    {
        var global = ClientEntry.Global;
        global.RefreshWalle(false);
        global.CheckNewFuncOpen();
        GlobalComponent.PopPrivilegePage?.Invoke();
    }

    public static void ShowRedraw(RspGacha reply)
    {
        var isNewcomer = Utils.Table.Load<DRGachaSchedule>(reply.Gacha.Id)?.Type == NewcomerPoolType;
        var heroes = reply.Rewards.SelectMany(reward => Enumerable.Repeat(reward, reward.Num));
        ShowHeroes([.. heroes], isNewcomer ? ShowResultType.GachaNewUser : ShowResultType.GachaNormal, reply.Gacha.Id);
    }

    /// <summary>
    /// At a visit to pools: the heroes of the first of their draws that a quit cut short, never shown, are revealed as
    /// the draw reveals them, unless a result is on screen already, which the draw waits behind for a later visit.
    /// </summary>
    public static void ShowUnseen(IEnumerable<DRGachaSchedule> pools)
    {
        if (Utils.UI.IsOpen(Const.Path.PrefabUI.UIGachaRecruitResult))
            return;
        foreach (var pool in pools)
            if (pool.State().Unseen is { Rewards.Count: > 0 } unseen)
            {
                UIGachaRecruit.PlayGachaSound();
                List<GachaResUnit> heroes = [.. unseen.Rewards];
                if (pool.Type == HeroesPoolType)
                    ShowHeroes(heroes, ShowResultType.GachaNormal, pool.Id);
                else if (pool.Type == PoolOffer.LuckyType)
                    OpenHeroes([], ShowResultType.OnlyView, int.Parse(heroes[0].Id), pool.Id);
                else
                    OpenHeroes(heroes, ShowResultType.CampRecruit, pool.Id, pool.Id);
                return;
            }
    }

    private static void ShowChest(RspGacha reply)
    {
        if (Utils.UI.FindUI<UIChestOpen>() is { } screen)
            screen.ResetData(reply);
        else
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIChestOpen, reply);
    }

    private static void ShowActivityDraw(RspGacha reply, int draws)
    {
        GlobalComponent.UpdateActivityGachaPage?.Invoke();
        if (Utils.UI.FindUI<UIActivityGachaResult>() is { } screen)
            screen.ResetData(reply);
        else
            Utils.UI.OpenUI(
                Const.Path.PrefabUI.UIActivityGachaResult,
                new Utils.UIParameter.UIActivityGachaResult { RspGacha = reply, multip = draws }
            );
    }

    /// <summary>The heroes first, if there are any, then everything in the reward pop-up.</summary>
    private static void ShowCampDraw(RspGacha reply, ShowResultType kind)
    {
        void ShowAll() =>
            Utils.UI.OpenUI(
                Const.Path.PrefabUI.UIAward,
                new Utils.UIParameter.UIAward
                {
                    itemlist = [.. reply.Rewards.Select(reward => new DropInfo(int.Parse(reward.Id), reward.Num))],
                }
            );

        var heroes = reply
            .Rewards.Where(reward => Utils.Game.GetItemType(int.Parse(reward.Id)) == Const.TableDefine.TableType.Role)
            .ToList();
        if (heroes.Count == 0)
            ShowAll();
        else
            OpenHeroes(heroes, kind, reply.Gacha.Id, reply.Gacha.Id, ShowAll);
    }

    private static void ShowHeroes(List<GachaResUnit> rewards, ShowResultType kind, int poolId)
    {
        if (Utils.UI.FindUI<UIGachaRecruitResult>() is { } screen)
            screen.ResetData(rewards);
        else
            OpenHeroes(rewards, kind, poolId, poolId);
    }

    private static void OpenHeroes(
        List<GachaResUnit> rewards,
        ShowResultType kind,
        int poolId,
        int drawnFrom,
        Action? onClosed = null
    ) =>
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIGachaRecruitResult,
            new Utils.UIParameter.UIGachaRecruitResult
            {
                GachaResUnit = rewards,
                SRtype = (int)kind,
                poolId = poolId,
                CallBackEvent = onClosed,
                drawnFrom = drawnFrom,
            }
        );
}
