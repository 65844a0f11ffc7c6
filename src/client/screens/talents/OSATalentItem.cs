/*
 * Draws one row of the talent list. UITalent builds an OSATalentModel for each three talents, and
 * the list hands it to UpdateViews, which fills the medallions, lights the path and, for a fresh
 * unlock, starts the animation. While that runs, the static TalentUnlockState keeps details from
 * opening; a delayed call clears it and releases the lock that UITalent.NewUnlock took.
 */
using proto.user;

namespace Lanternmarch.Client;

/// <summary>
/// Needs at least one talent, in rising id order, since the first and last are read straight away.
/// </summary>
public sealed class OSATalentModel(DRTalent[] talents, EvolveData progress, int newLock, bool special) : OSABaseModel
{
    public const int TalentsPerRow = 3;

    public readonly DRTalent[] List = talents;
    public readonly EvolveData EvolveData = progress;

    /// <summary>The row runs from left to right.</summary>
    public readonly bool Left = talents[0].Id % 2 == 1;
    /// <summary>
    /// For a row of 4, 5 and 6, Commons at 6 makes the row current and 7 makes it passed; at 5 it
    /// is neither.
    /// </summary>
    public readonly bool NowActive = talents[^1].Id == progress.Commons;
    public readonly bool Active = talents[^1].Id < progress.Commons;

    /// <summary>The talent that was unlocked a moment ago, and whether it was its key effect.</summary>
    public readonly int NewLock = newLock;
    public readonly bool Speical = special;
    public bool PlayAnimte = talents.Any(talent => talent.Id == newLock);

    /// <summary>
    /// Falls back to the first talent when the row has no key effect, so the key path beside the
    /// row still has an id to be lit by.
    /// </summary>
    public DRTalent KeyTalent => List.LastOrDefault(talent => talent.KeyEft > 0) ?? List[0];

    /// <summary>Turns a place along the path into a slot from the left, and back.</summary>
    public int Mirror(int index) => Left ? index : TalentsPerRow - 1 - index;
}

/// <summary>Three talents, the path between them, and the key effect beside them.</summary>
public sealed class OSATalentItem : OSABaseItem
{
    /// <summary>The details open lower than the tapped talent, by this share of its distance from mid-screen.</summary>
    private const float DetailDrop = 0.3f;

    public GameObject LevelNowLine = null!;
    public GameObject ActiveBg = null!;
    public GameObject Bg = null!;
    public Text Level = null!;
    public TalentItem[] Item = [];
    public GameObject Left = null!;
    public GameObject Right = null!;
    public GameObject RightUp = null!;
    public GameObject RightDown = null!;
    public GameObject LeftUp = null!;
    public GameObject LeftDown = null!;
    public TalentSpecialItem SpecialItem = null!;
    public float WaitStarEffectTime = 1f;

    private OSATalentModel data = null!;

    public static void Light(GameObject connector, bool lit) => connector.Transform.GetChild(0).SetActive(lit);

    public override void UpdateViews(OSABaseModel model)
    {
        data = (OSATalentModel)model;
        Name = $"Row{data.List[0].Id}";
        Level.SetText("Tips_PlayerLv", data.List[0].Level);
        // In a row that runs from right to left, place 0 goes to slot 2. OnClickTalent uses the
        // same mirroring to get from the slot back to the talent.
        foreach (var (index, talent) in data.List.Index())
            Item[data.Mirror(index)].Refresh(talent, talent.Id <= data.EvolveData.Commons);
        DrawPath();
        LevelNowLine.SetActive(data.NowActive);
        ActiveBg.SetActive(data.NowActive);
        Bg.SetActive(data.Active);
        SpecialItem.Refresh(data.KeyTalent.Id);
        if (data.PlayAnimte)
            PlayAnimate(data.NewLock, data.Speical);
    }

    public void OnClickTalent(int slot) => OpenDetail(data.List[data.Mirror(slot)], Item[slot], special: false);

    public void OnClickKey() => OpenDetail(data.KeyTalent, SpecialItem, special: true);

    private static void OpenDetail(DRTalent talent, TalentNode node, bool special)
    {
        if (GlobalComponent.TalentUnlockState)
            return;

        // Moves the origin from mid-screen to the corner; UITanlentUnlock.PlaceWindow takes
        // Screen.Center off again.
        var tapped = (Vector2)node.Transform.Position + Screen.Center;
        // The distance is used without its sign, so the window moves down on both halves: 200
        // above or below the middle lowers it by 60.
        var offset = tapped.Y - Screen.Height / 2;
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UITanlentUnlock,
            new Utils.UIParameter.UITanlentUnlock
            {
                talentId = talent.Id,
                IsSpecial = special,
                pos = new Vector2(tapped.X, tapped.Y - Math.Abs(offset) * DetailDrop),
            }
        );
    }

    private static void ReportUnlock(int id, bool special)
    {
        var property = special ? EMUserProperties.max_specialevolve_id : EMUserProperties.max_evolve_id;
        ChannelLogic.SetUserProperties(property, $"{id}", ShuShuSetType.user_set);
        ChannelLogic.SendEvent(EMEvent.talent, "talent_id", $"{id}", "talent_type", special ? "key" : "normal");
    }

    private void DrawPath()
    {
        LeftDown.SetActive(data.Left);
        RightUp.SetActive(data.Left);
        LeftUp.SetActive(!data.Left);
        RightDown.SetActive(!data.Left);

        // Each stretch leads to one talent; the last to the first of the next row.
        GameObject[] path = data.Left ? [LeftDown, Left, Right, RightUp] : [RightDown, Right, Left, LeftUp];
        // With a row starting at 1 and Commons at 2, the stretches to 1 and 2 are lit, those to 3
        // and 4 are not.
        foreach (var (index, stretch) in path.Index())
            Light(stretch, data.List[0].Id + index <= data.EvolveData.Commons);
    }

    private void PlayAnimate(int talenId, bool special)
    {
        // Cleared first, so that drawing the same model again, as when the row scrolls back into
        // view, does not replay the animation.
        data.PlayAnimte = false;
        GlobalComponent.TalentUnlockState = true;
        ReportUnlock(talenId, special);
        // The place in the row is the id less the row's first id, so ids within a row must have no
        // gaps: 5 in a row from 4 is place 1.
        TalentNode node = special ? SpecialItem : Item[data.Mirror(talenId - data.List[0].Id)];
        node.Kindle(WaitStarEffectTime);

        // The cell may be scrolled away meanwhile, and its own timers with it.
        Tween.Delay(
            WaitStarEffectTime,
            () =>
            {
                // The flag and the lock are released before the node is touched, so they are freed
                // even if the node has been destroyed.
                GlobalComponent.TalentUnlockState = false;
                ClientEntry.GameLock.Unlock(UITalent.UnlockLock);
                if (node != null)
                    node.PlayEffect();
            }
        );
    }
}
