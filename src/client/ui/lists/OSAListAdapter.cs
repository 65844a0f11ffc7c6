/*
 * Grows an added row in and shrinks a removed one away, with one animation at a time over the base
 * adapter's rows. AddOne and RemoveOne finish a running animation, then either change the list at
 * once or hand a new state to Animate, which Update carries on frame by frame. A row being removed
 * stays in Models until its animation ends. Changes elsewhere in the list shift the state's index
 * so that it keeps pointing at its row.
 */
namespace Lanternmarch.Client;

/// <summary>A list of cells that span the view. Single entries can grow in and shrink away.</summary>
public class OSAListAdapter : OSAAdapter<OSABaseViewsHolder>
{
    private const float NON_EXPANDED_SIZE = 0.1f;

    public OSAParams Parameters = new();

    private InsertDeleteAnimationState? _InsertDeleteAnimation;

    public override void SetItems(IEnumerable<OSABaseModel> models, bool freezeEnd = false)
    {
        // The running state holds an index into the old models, so it goes before they do.
        _InsertDeleteAnimation = null;
        base.SetItems(models, freezeEnd);
    }

    public void Clear() => SetItems([]);

    public void AddOne(int index, OSABaseModel model)
    {
        // Finishing comes first because a pending removal shortens Models, which the check below
        // must see. An index equal to Models.Count appends.
        FinishAnimation();
        if (index > Models.Count)
            return;

        AddItemsAt(index, [model]);
        if (Parameters.AnimatedInsertOrRemove)
            Animate(new InsertDeleteAnimationState(index, 0f, 1f));
    }

    public void RemoveOne(int index)
    {
        if (index < 0 || index >= Models.Count)
            return;

        FinishAnimation();
        if (!Parameters.AnimatedInsertOrRemove)
            RemoveItemsFrom(index, 1);
        else if (index < Models.Count)
            Animate(new InsertDeleteAnimationState(index, Models[index].expandedAmount, 0f));
    }

    public void AddItemsAt(int index, IReadOnlyCollection<OSABaseModel> models)
    {
        Models.InsertRange(index, models);
        if (_InsertDeleteAnimation is { } running && running.ItemIndex >= index)
            running.ItemIndex += models.Count;
        SpliceItems(index, models.Count);
    }

    public void RemoveItemsFrom(int index, int count)
    {
        if (index < 0 || count <= 0 || index + count > Models.Count)
            return;

        Models.RemoveRange(index, count);
        if (_InsertDeleteAnimation is { } running && running.ItemIndex >= index)
        {
            // With index 2 and count 3, a running row 4 becomes 1, so it was among the removed and
            // its animation is dropped; row 5 becomes 2 and goes on.
            running.ItemIndex -= count;
            if (running.ItemIndex < index)
                _InsertDeleteAnimation = null;
        }
        SpliceItems(index, -count);
    }

    protected override void Start()
    {
        GalleryEffect = Parameters.GalleryEffect;
        base.Start();
    }

    protected override void Update()
    {
        if (_InsertDeleteAnimation is not { } running)
            return;

        running.Elapsed += Time.Delta(Parameters.UseUnscaledTime);
        Animate(running);
    }

    private void FinishAnimation()
    {
        if (_InsertDeleteAnimation is not { } running)
            return;

        running.Elapsed = InsertDeleteAnimationState.ANIMATION_DURATION;
        Animate(running);
    }

    private void Animate(InsertDeleteAnimationState state)
    {
        Models[state.ItemIndex].expandedAmount = state.Amount;
        SetItemSize(state.ItemIndex, Mathf.Lerp(NON_EXPANDED_SIZE, DefaultItemSize, state.Amount));
        // Cleared before the removal below, so that RemoveItemsFrom finds no running state to
        // shift.
        _InsertDeleteAnimation = state.IsDone ? null : state;
        if (state.IsDone && state.IsRemoval)
            RemoveItemsFrom(state.ItemIndex, 1);
    }

    private sealed class InsertDeleteAnimationState(int itemIndex, float from, float to)
    {
        public const float ANIMATION_DURATION = 0.5f;

        public int ItemIndex { get; set; } = itemIndex;
        public float Elapsed { get; set; }
        public bool IsDone => Elapsed >= ANIMATION_DURATION;
        public bool IsRemoval => to < 1f;
        /// <summary>
        /// Eases out: halfway, at 0.25 s, sin(π/4) has covered about 0.71 of the way between the
        /// two amounts.
        /// </summary>
        public float Amount =>
            IsDone ? to : Mathf.Lerp(from, to, MathF.Sin(Elapsed / ANIMATION_DURATION * Mathf.PI / 2f));
    }
}

[Setting]
public sealed class OSAParams
{
    public bool AnimatedInsertOrRemove;
    public bool UseUnscaledTime = true;
    public float GalleryEffect;
}
