using static Lanternmarch.Client.Const.TableDefine.Audio;

namespace Lanternmarch.Client;

/// <summary>A captive, who joins the team when freed.</summary>
public sealed class MapHeroPoint : MapUnLockBase
{
    private DRRole? roleTable;
    private Hero? curHero;

    // From the tap until the captive is free: the pop-ups wait, and so does the figure of the hero who joins.
    private bool freeing;

    public override void OnClickFunction()
    {
        if (CheckAroundEnemy(checkFight: true, tips: true) || roleTable is null || !PreTaskComplete() || !CanPay())
            return;

        ClientEntry.Global.InimmediatelyCreateHero = false;
        ClientEntry.UIQueue.Stop = true;
        freeing = true;
        RequestUnlock(OnUnlocked, OnRefused);
    }

    protected override void InitPoint()
    {
        curType = PointType.Hero;
        CanInteractive = true;
        CreateModelOnce();
    }

    protected override void CreateModelOnce()
    {
        if (Utils.Table.Load<DRRole>(tableData!.Rescue) is not { } role)
            return;

        roleTable = role;
        if (tableData.InitialShape.Count > 0)
            CreateArtModel(InitShape);
        ClientEntry.battle.CreateHeroModel(
            role,
            hero =>
            {
                curHero = hero;
                hero.WPosition = Position;
                hero.SetWaitModel(role);
            },
            null
        );
    }

    // Left before the animation ends, as when the scene changes: the freeing is not seen, but nothing may wait for it.
    protected override void OnDestroy()
    {
        if (freeing)
        {
            freeing = false;
            ClientEntry.UIQueue.Stop = false;
            ClientEntry.Global.DropCacheHero();
        }
        base.OnDestroy();
    }

    private void OnRefused()
    {
        freeing = false;
        ClientEntry.UIQueue.Stop = false;
        ClientEntry.Global.InimmediatelyCreateHero = true;
    }

    private void OnUnlocked()
    {
        StopInteracting();
        PlayResAnim(CostId, Free);
    }

    private void Free()
    {
        freeing = false;
        ClientEntry.UIQueue.Stop = false;
        var joined = ClientEntry.Global.CreateCacheHero(Position);
        BeginDialog();
        if (!joined)
        {
            Utils.Sound.PlaySound(AudioIDType.CloudUnLock);
            SimplePlayEffect(Battle.TeleportEffect, Position);
        }
        DeleteArtModel();
        Utils.Actor.RemoveScenesEntity(curHero);
    }
}
