using Lanternmarch.Client;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>
/// Fails a run once the tutorial's mask has blocked every tap for a few game seconds over a target that the player
/// cannot act on: gone, hidden, off the screen, faded out, greyed or unaffordable.
/// </summary>
public sealed class MaskWatch : IDisposable
{
    /// <summary>Game seconds that a mask may stand over no live target, as while its target slides into place.</summary>
    public const float Allowed = 3;

    private readonly Driver _game;
    private float _since = -1;
    private int _step;

    public MaskWatch(Driver game)
    {
        _game = game;
        game.Stepped += Look;
    }

    /// <summary>The steps that showed a mask, in order.</summary>
    public List<int> Masked { get; } = [];

    public void Dispose() => _game.Stepped -= Look;

    private void Look()
    {
        if (Blocking() is not var (view, why))
        {
            _since = -1;
            return;
        }
        if (_step != view.id || _since < 0)
            (_step, _since) = (view.id, Time.Now);
        if (Time.Now - _since <= Allowed)
            return;
        var target = view.target != null ? Sight.PathOf(view.target.GameObject) : "its target";
        _since = -1;
        throw new DriveException(
            $"For {Allowed} game seconds the mask of tutorial step {view.id} ({view.table?.Desc}) has blocked every tap over {target}, which {why}."
        );
    }

    // The masked view that takes the taps, and why its target cannot be used; null while none blocks over a dead one.
    private (GuidePrefab View, string Why)? Blocking()
    {
        if (
            Utils.UI.FindUI(Const.Path.PrefabUI.UIGuide)
                is not UIGuide { canvasGroup: { BlocksRaycasts: true } group } overlay
            || group.Alpha < 0.02f
            || overlay.ShownStep is not { Masked: true, finish: false } view
        )
            return null;
        if (Masked.LastOrDefault() != view.id)
            Masked.Add(view.id);
        return GuideRules.WhyNotLive(view.target) is { } why ? (view, why) : null;
    }
}
