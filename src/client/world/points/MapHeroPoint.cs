using static Lanternmarch.Client.Const.TableDefine.Audio;

namespace Lanternmarch.Client;

/// <summary>A captive, who joins the team when freed.</summary>
public sealed class MapHeroPoint : MapUnLockBase
{
    private DRRole? roleTable;
    private Hero? curHero;

    // From the tap until the captive is free: the pop-ups wait, and so does the figure of the hero who joins.
    private bool freeing;

    // Freed, or presented again, in this launch: its words are on their way, not cut short.
    private bool freedHere;

    // A captive is freed only once the team's fight is over, wherever its foes stand.
    public override bool FoesInTheWay() => CheckAroundEnemy(checkFight: true, tips: false);

    public override void OnClickFunction()
    {
        if (CheckAroundEnemy(checkFight: true, tips: true) || roleTable is null || !PreTaskComplete() || !CanPay())
            return;

        ClientEntry.Global.InimmediatelyCreateHero = false;
        ClientEntry.UIQueue.Stop = true;
        freeing = true;
        SpeaksOnceOpened(true);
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
        // Until the captive's words end, a quit would lose the reveal and the words: they come again at the next launch.
        ClientEntry.Global.RescueUnseen = pointID;
        ClientEntry.Global.RescueRevealed = 0;
        ClientEntry.Global.RescueLine = 0;
        freedHere = true;
        StopInteracting();
        PlayResAnim(CostId, Free);
    }

    protected override void DialogUIClose()
    {
        base.DialogUIClose();
        if (ClientEntry.Global.RescueUnseen == pointID)
            SayWhereSheWaits();
        Heard();
    }

    /// <summary>
    /// A captive freed while the team has no place for her goes to the hero list instead of the map: the player is told
    /// so once her words are over, rather than left to look for her beside the team.
    /// </summary>
    private void SayWhereSheWaits()
    {
        if (roleTable is not { } role || ClientEntry.Global.HeroTeam.Any(card => card?.roleTable.Id == role.Id))
            return;
        if (ClientEntry.Global.HeroCardList.All(card => card.roleTable.Id != role.Id))
            return;
        Utils.UI.OpenUITips(
            Utils.Text.GetLanguageText("Tips_RescueWaits", Utils.Text.GetLanguageText(role.Name)),
            language: false
        );
    }

    // The line on the screen is kept, so that words cut short go on from it rather than from their first line again.
    protected override void DialogLine(int row)
    {
        if (ClientEntry.Global.RescueUnseen == pointID)
            ClientEntry.Global.RescueLine = row;
    }

    /// <summary>
    /// A freed captive whose reveal and words a quit cut short presents itself again at the next launch, until its words
    /// have ended: the reveal only where it was not tapped past, and the words from the line that was showing.
    /// </summary>
    protected override void UnLockUpdate()
    {
        if (freedHere || ClientEntry.Global.RescueUnseen != pointID || !CanReplay())
            return;

        freedHere = true;
        if (dialogID <= 0)
            Heard();
        BeginDialog(ClientEntry.Global.RescueLine);
        if (tableData?.Rescue is > 0 and var role && role != ClientEntry.Global.RescueRevealed)
            Utils.UI.OpenUI(
                Const.Path.PrefabUI.UIGachaRecruitResult,
                new Utils.UIParameter.UIGachaRecruitResult { SRtype = GlobalComponent.NewHeroResultKind, poolId = role }
            );
    }

    // As the words of a map point do: with the team in hand, the map on top and no step of the tutorial showing.
    private static bool CanReplay() =>
        Battle.Instance is { UIReadyOK: true, controlModel: ControlModel.Hero, IsTransmiting: false }
        && !ClientEntry.Guide.IsGuiding
        && Utils.UI.FindUI(Const.Path.PrefabUI.UIWorldMain) is { } world
        && world.IsTopActive();

    private void Heard()
    {
        if (ClientEntry.Global.RescueUnseen != pointID)
            return;
        ClientEntry.Global.RescueUnseen = 0;
        ClientEntry.Global.RescueRevealed = 0;
        ClientEntry.Global.RescueLine = 0;
    }

    private void Free()
    {
        freeing = false;
        ClientEntry.UIQueue.Stop = false;
        var joined = ClientEntry.Global.CreateCacheHero(Position);
        if (dialogID <= 0)
        {
            SayWhereSheWaits();
            Heard();
        }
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
