/*
 * Decides whether a fallen team may rise again, and raises it on the spot, in the city or at the
 * last beacon. OpenResurrectionPage sets the dead state, then either opens the revival page or
 * settles the fight as lost; Resurrection clears that state once a revival is granted. The map
 * revivals move the virtual target and the fallen first, then raise them through
 * ResurrectionInSitu, which also clears GameOver.
 */
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

public sealed partial class Battle
{
    public int curADResurrectionCount => LevelTypeServerData?.AdReviveTimes ?? 0;
    public int curDiamondResurrectionCount => LevelTypeServerData?.ReviveTimes ?? 0;

    /// <summary>
    /// Comparing with a missing limit gives false, so without a level type row no revival is on
    /// offer.
    /// </summary>
    public bool HasAdResurrection() => curADResurrectionCount < LevelTypeTable?.AdRevive;

    public bool HasDiamondResurrection() => curDiamondResurrectionCount < LevelTypeTable?.ReviveLimitBuy;

    public int GetResurrectionDiamondNeed() => LevelTypeTable?.RevivePrice(curDiamondResurrectionCount) ?? 0;

    public void OpenResurrectionPage()
    {
        ClientEntry.Global.SetDeadState(true);
        // One way back is enough: an ad revival left, or a diamond revival left that the player
        // can pay for now.
        if (
            !HasAdResurrection()
            && !(HasDiamondResurrection() && ClientEntry.Global.Diamond >= GetResurrectionDiamondNeed())
        )
        {
            PassFail(LevelType.Normal);
            return;
        }

        GameOver = true;
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIReborn);
    }

    /// <summary>After the server has accepted the revival.</summary>
    public void Resurrection(ResurrectionType type, float rate = 1)
    {
        // Other types do not raise the heroes here, but the city tower and the saved battle are
        // handled for every type.
        if (type is ResurrectionType.AD or ResurrectionType.Diamond)
            ResurrectionInSitu();
        cityTower?.Reborn();
        GameOver = false;
        ClientEntry.Global.SaveBattle();
        ClientEntry.Global.SetDeadState(false);
    }

    public void ResurrectionInSitu()
    {
        GameOver = false;
        RaiseFallenHeroes();
    }

    public void ResurrectionInCity() => ResurrectionAt(bornPosition, CityChunk);

    public void ResurrectionInLastMap(DRWorld table)
    {
        // Zero stands for no usable beacon, so an unknown chunk, or one whose beacon is neither
        // unlocked nor completed, sends the team to the city.
        if (FindChunk(table) is { } chunk && GetChunkTeleportPoint(chunk) is var beacon && beacon != Vector2.Zero)
            ResurrectionAt(beacon, chunk);
        else
            ResurrectionInCity();
    }

    /// <summary>Where the team last arrived in the chunk; zero if it has not.</summary>
    public Vector2 GetChunkTeleportPoint(MapChunk map)
    {
        var id = ClientEntry.Global.LastPortalsID;
        var beacon = id > 0 ? FindBeacon(map, id) : null;
        return beacon != null && (beacon.IsUnLock || ClientEntry.Global.PointIsComplete(id))
            ? beacon.Landing
            : Vector2.Zero;
    }

    private void ResurrectionAt(Vector2 position, MapChunk? chunk)
    {
        InSafeArea = false;
        SetVirtualTargetPos(position);
        foreach (var hero in DeadHeroTeams.Where(hero => hero != null))
            hero.SetPosition(PlaceNear(position, 1));
        ResurrectionInSitu();
        chunk?.OnHeroEnterMap();
        UIWorldMain.worldUI?.UpdatePage();
    }
}
