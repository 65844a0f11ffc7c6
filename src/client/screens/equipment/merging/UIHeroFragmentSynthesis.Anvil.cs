/*
 * Draws the anvil and plays the merge. DrawAnvil rebuilds the slots and the preview from Selects,
 * and its CheckCondition sets the Condition and _lockedBy that the piece list reads afterwards.
 * MergeEffect raises _merging, flies the icons to the centre and schedules Reveal, which drops the
 * flag, empties the selection and plays the flash. The caller's callback waits in _whenMerged
 * until the flash ends or the screen is destroyed.
 */
namespace Lanternmarch.Client;

// The top of the screen: the picked pieces, and what they will become.
public sealed partial class UIHeroFragmentSynthesis
{
    private const int DefaultCount = 2;
    private const float MoveSeconds = 0.5f;

    private static readonly Vector3 Waiting = new(100, 0, 0);

    public ItemCommonPrefab[] Material = [];
    public GameObject[] MaterialRoot = [];
    public ActiveLine[] MaterialActive = [];
    public ItemCommonPrefab Compound = null!;
    public GameObject CompoundActive = null!;
    public GameObject InfoRoot = null!;
    public GameObject Hint = null!;
    public Text EquipName = null!;
    public Text MaterialName = null!;
    public Text Desc = null!;
    public GameObject DescRoot = null!;
    public AttributeModify[] Attributes = [];

    /// <summary>One flash for each quality.</summary>
    public RigPlayer[] Spines = [];

    /// <summary>
    /// Kept so that a redraw, a merge or leaving the screen can kill moves still in flight.
    /// </summary>
    private readonly List<Tween> _moves = [];

    /// <summary>The picked pieces are already gone, but still flying.</summary>
    private bool _merging;
    private Action? _whenMerged;

    /// <summary>The piece that the last merge made: it stays on the anvil until the next pick.</summary>
    private string? _made;

    public void MergeEffect(string? made, Action callback)
    {
        _made = made;
        // Qualities count from 1 and the array from 0, so quality 3 plays index 2. The clamp keeps
        // other values within the array, and no base counts as quality 1.
        var flash = Spines[Math.Clamp((Base?.EquipTable.Quality ?? 1) - 1, 0, Spines.Length - 1)];
        _merging = true;
        Compound.GameObject.SetActive(false);
        StopMoves();
        // Selects still holds the picks here, because Reveal clears them only after the flight;
        // the first icons are the filled slots.
        foreach (var icon in Material.Take(Selects.Count))
            _moves.Add(icon.Transform.TweenMove(Compound.Transform.Position, MoveSeconds));
        _whenMerged = callback;
        SchedulerTrigger(MoveSeconds, _ => Reveal(flash));
    }

    // The rest of the game learns of the merge through the callback, so leaving early must not lose it.
    protected override void OnDestoryDisplay()
    {
        StopMoves();
        FinishMerge();
    }

    private void Reveal(RigPlayer flash)
    {
        // The flag must fall before ClearSelection, since Redraw returns early while it is set and
        // the old picks would stay on the anvil.
        _merging = false;
        ClearSelection();
        Compound.GameObject.SetActive(true);
        Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.EquipmentSynthesis);
        flash.SetActive(true);
        flash.Play(
            "animation",
            onComplete: () =>
            {
                flash.SetActive(false);
                DrawAnvil();
                FinishMerge();
            }
        );
    }

    private void FinishMerge()
    {
        // The field is emptied before the call, so the end of the flash and the destruction of the
        // screen cannot both run the same callback.
        var callback = _whenMerged;
        _whenMerged = null;
        callback?.Invoke();
    }

    private void StopMoves()
    {
        _moves.ForEach(move => move.Kill());
        _moves.Clear();
    }

    private void DrawAnvil()
    {
        // Old moves are stopped first because DrawSlot adds new ones to the same list.
        StopMoves();
        for (var slot = 0; slot < Material.Length; slot++)
            DrawSlot(slot);

        var piece = Base;
        // The result is the next step of the same group: a base at QualityLV 4 looks for 5. It is
        // null without a base or when no such row exists, and then the hint replaces the details.
        var result = piece is null ? null : Global.FindEquip(piece.EquipTable.Group, piece.EquipTable.QualityLV + 1);
        Hint.SetActive(result is null);
        InfoRoot.SetActive(result is not null);
        CompoundActive.SetActive(result is not null);
        Compound.GameObject.SetActive(false);
        if (piece is null && DrawMade())
            return;
        if (piece is null || result is null)
            return;

        Compound.RefreshData(result.Id, 0);
        Compound.EquipPrefab.Level.SetActive(true);
        // The preview is a table row rather than an owned piece, so its level is taken from the
        // base.
        Compound.EquipPrefab.Level.SetText("Tips_PlayerLv", piece.EquipData.Level);
        CheckCondition(piece.EquipTable);
        DrawResult(piece.EquipTable, result);
    }

    private bool DrawMade()
    {
        if (_made is null || Global.FindEquip(_made) is not { } made)
            return false;

        CompoundActive.SetActive(true);
        Compound.GameObject.SetActive(true);
        Compound.RefreshData(made.EquipTable.Id, 0, made.EquipData.Id);
        return true;
    }

    private void DrawSlot(int slot)
    {
        var icon = Material[slot];
        // An empty anvil shows two slots; with a base the rule decides, so a Needed of 3 shows
        // slots 0 to 2.
        MaterialRoot[slot].SetActive(slot < (Base is null ? DefaultCount : Needed));
        if (slot < Selects.Count && Global.FindEquip(Selects[slot]) is { } piece)
        {
            icon.RefreshData(piece.EquipTable.Id, 0, piece.EquipData.Id);
            _moves.Add(icon.Transform.TweenLocalMove(Vector3.Zero, MoveSeconds));
            MaterialActive[slot].Activate();
            return;
        }

        icon.GameObject.SetActive(false);
        // An empty slot's icon is parked to the side, so the next piece put there slides in to the
        // centre.
        icon.Transform.LocalPosition = Waiting;
        MaterialActive[slot].Clear();
    }

    /// <summary>The condition that the picked base's merge waits for, which every other piece's tap repeats.</summary>
    private string _lockedBy = "";

    private void CheckCondition(DREquipment kind)
    {
        foreach (var (level, count) in Global.FindComposite(kind.QualityLV)?.UnlockCondition ?? [])
        {
            // The rule's entries are keyed by level, while IsFuseCondition takes the count first:
            // level 4 with count 2 becomes IsFuseCondition(2, 4).
            Condition = Global.IsFuseCondition(count, level);
            _lockedBy = Utils.Text.GetLanguageText("Tips_CompositeUnlockCondition", count, level);
            if (!Condition)
                Utils.UI.OpenUITips(_lockedBy, language: false);
        }
    }

    private void DrawResult(DREquipment kind, DREquipment result)
    {
        var name = Utils.Text.GetLanguageText(kind.Name);
        // The suffix appears from 1 upwards: a plus of 2 turns a name into "name+2", and 0 leaves
        // it bare.
        if (Utils.GetQualityLevelint(kind.QualityLV) is >= 1 and var plus)
            name = $"{name}+{plus}";
        MaterialName.SetTextEx($"X{Needed}   {Utils.GetQualityName(kind.Quality, 0, 0, name)}");
        EquipName.SetText(result.Name);

        var (attribute, value) = result.BaseAttr.LastOrDefault();
        Attributes[0].Refresh("EquipUI_MaxLevel", kind.MaxLv, result.MaxLv, isFull: false);
        Attributes[1].Refresh(attribute, (int)kind.BaseAttr.LastOrDefault().Value, (int)value, isFull: false);

        var skill = result.QualityEft.GetValueOrDefault(result.Quality);
        DescRoot.SetActive(skill > 0);
        if (skill > 0)
            Desc.SetText(Utils.Table.Load<DRSkill>(skill)?.Desc.FirstOrDefault());
    }
}
