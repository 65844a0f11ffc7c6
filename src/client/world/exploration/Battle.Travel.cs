/*
 * Takes the team to a beacon on the same map, or changes the scene when the destination lies on
 * another. TransmitToLevel chooses between the two; a trip within the map passes through
 * ReturnTeleportPoint, which checks the beacon, to BeginTransmit. That masks the controls and sets
 * IsTransmiting, and PlayTransmitAnim undoes both as its last steps.
 */
using static Lanternmarch.Client.Const.TableDefine.Audio;

namespace Lanternmarch.Client;

// Teleports within a map, and travel between maps.
public partial class Battle
{
    public const string TeleportEffect = "Hero_Teleportation";

    private const float TravelZoom = 8f;
    private const float TravelBeat = 0.5f;
    private const float SecondsBetweenHeroes = 0.2f;

    public bool IsTransmiting { get; set; }

    /// <summary>
    /// Returns at once while the animation runs on, so callers know only that the trip has begun,
    /// not that the team has landed.
    /// </summary>
    public void BeginTransmit(Vector2 position, MapChunk? chunk)
    {
        InSafeArea = false;
        IsTransmiting = true;
        UIWorldMain.worldUI?.SetCtrlMask(true);
        LogicCamera.SetOrthographicSize(TravelZoom, TravelBeat);
        PlayTransmitAnim(position, chunk).Forget();
    }

    /// <param name="portalId">0 for the chunk's first beacon.</param>
    public bool ReturnTeleportPoint(MapChunk chunk, int portalId)
    {
        var beacon = FindBeacon(chunk, portalId);
        if (beacon == null)
        {
            Utils.Debugger.LogWarning("当前地图未配置传送点");
            return false;
        }
        if (!beacon.IsOpen)
        {
            Utils.UI.OpenUITips("TransmitMapTips01");
            return false;
        }

        BeginTransmit(beacon.Landing, chunk);
        return true;
    }

    public void ReturnCity()
    {
        if (CityChunk == null)
            Utils.Game.ChangeSceneMap(nameof(SceneMain));
        else
            ReturnTeleportPoint(CityChunk, 0);
    }

    public void ChangeMapScene(DRWorld row)
    {
        ClientEntry.battle.TransmitDatas = row;
        Utils.Game.ChangeSceneMap(row.Scene);
    }

    /// <summary>
    /// A row without a portal id of at least 1 counts as locked; otherwise its point must be
    /// complete, or have an empty Consumption in the table.
    /// </summary>
    public bool WorldChunkUnlock(DRWorld row) =>
        row.PortalsID >= 1
        && (
            ClientEntry.Global.PointIsComplete(row.PortalsID)
            || Utils.Table.Load<DRWorldPoint>(row.PortalsID) is { Consumption.Count: 0 }
        );

    /// <summary>False if the journey does not start; the last map is then kept.</summary>
    public bool TransmitToLevel(DRWorld row)
    {
        var leavesMap = CurStayChunk?.Table is { } here && here.Scene != row.Scene;
        // The condition itself starts the trip within the map, so the last map is recorded below
        // only once the beacon has accepted it. Without a current chunk or its table row,
        // leavesMap is false and this branch is tried.
        if (!leavesMap && (FindChunk(row) is not { } chunk || !ReturnTeleportPoint(chunk, row.PortalsID)))
            return false;

        ClientEntry.Global.SetLastMapInfo(row.Id, row.PortalsID);
        if (leavesMap)
            ChangeMapScene(row);
        return true;
    }

    private async Task PlayTransmitAnim(Vector2 position, MapChunk? chunk)
    {
        await Utils.TaskDelay.Delay(TravelBeat, this);
        Utils.Sound.PlaySound(AudioIDType.TransmitStart);
        await ForEachInTurn(
            [.. HeroTeams, .. DeadHeroTeams],
            hero =>
            {
                hero.ActorHide();
                hero.SimplePlayEffect(TeleportEffect, hero.WPosition);
            }
        );

        chunk?.OnHeroEnterMap();
        SetVirtualTargetPos(position);
        RaiseFallenHeroes();
        Utils.Sound.PlaySound(AudioIDType.TransmitOver);
        // HeroTeams is read again here, after the fallen are raised, rather than reusing the list
        // that was hidden.
        await ForEachInTurn([.. HeroTeams], hero => hero.Teleportationc(PlaceNear(position, 1)));

        LogicCamera.SetOrthographicSize(0, TravelBeat);
        EnterHeroControlModel(resetPos: false);
        UIWorldMain.worldUI?.SetCtrlMask(false);
        IsTransmiting = false;
    }

    /// <summary>
    /// The pause follows each hero, the last included: four heroes take 4 × 0.2 + 0.5 = 1.3
    /// seconds. The null check runs as each turn comes, so a hero destroyed during the waits is
    /// skipped.
    /// </summary>
    private async Task ForEachInTurn(List<Hero> heroes, Action<Hero> action)
    {
        foreach (var hero in heroes.Where(hero => hero != null))
        {
            action(hero);
            await Utils.TaskDelay.Delay(SecondsBetweenHeroes, this);
        }
        await Utils.TaskDelay.Delay(TravelBeat, this);
    }
}
