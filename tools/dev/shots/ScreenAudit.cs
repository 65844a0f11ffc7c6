using System.Text.RegularExpressions;
using Lanternmarch.Engine;
using Lanternmarch.Engine.Services;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Dev;

/// <summary>Finds what no finished screen has. While it lives it also notes the pictures and texts asked for in vain.</summary>
public sealed partial class ScreenAudit : IDisposable
{
    // Canvas pixels that a control may stick out by.
    private const float Overhang = 12;

    private readonly HashSet<string> _missingPictures = [];
    private readonly HashSet<string> _missingKeys = [];

    public ScreenAudit()
    {
        Resources.Missed += NoteAsset;
        LocalizationComponent.KeyMissed += NoteKey;
    }

    /// <summary>The faults of what is in view, and the pictures missed since the last call.</summary>
    public List<string> TakeFaults()
    {
        List<string> faults = [.. _missingPictures.Select(address => $"the picture {address} is missing")];
        _missingPictures.Clear();
        foreach (var shown in Sight.Roots().SelectMany(Sight.ShownFrom))
            faults.AddRange(FaultsOf(shown).Select(fault => $"{Sight.PathOf(shown)}: {fault}"));
        faults.AddRange(TextOverlap.Faults());
        faults.AddRange(TextOverlap.NumbersUnderTheirButtons());
        faults.AddRange(ScreenReading.Faults(Sight.Roots().SelectMany(Sight.ShownFrom)));
        return faults;
    }

    public void Dispose()
    {
        Resources.Missed -= NoteAsset;
        LocalizationComponent.KeyMissed -= NoteKey;
    }

    private IEnumerable<string> FaultsOf(GameObject shown)
    {
        if (IsControlOffScreen(shown))
            yield return "the control is off the screen";
        if (Sight.TextOf(shown) is not { } text || !Sight.IsInView(shown))
            yield break;

        var label = shown.RequireComponent<Text>();
        if (shown.GetComponentInParent<InputField>()?.Label == label)
            yield break;

        // Plain words pass through the dictionary too, so a miss alone does not make a text a key.
        if (
            _missingKeys.Any(key => Sight.Says(text, key) && KeyLike().IsMatch(key))
            || _missingKeys.Contains(label.Key)
            || WholeKey().IsMatch(text)
        )
            yield return $"\"{text}\" shows a text key";
        if (Placeholder().IsMatch(text))
            yield return $"\"{text}\" has an unfilled placeholder";
        if (label.IsClipped)
            yield return $"\"{text}\" is clipped";
        if (text.EnumerateRunes().Any(rune => !label.Font.HasGlyph(rune.Value)))
            yield return $"\"{text}\" has a character that no font has";
    }

    private static bool IsControlOffScreen(GameObject shown)
    {
        if (shown.GetComponent<Selectable>() is not { Enabled: true })
            return false;
        if (
            shown.GetComponentInParent<ScrollRect>() is not null
            || shown.GetComponentInParent<WorldCanvas>() is not null
        )
            return false;

        // A backdrop that closes a dialog may be larger than the screen.
        var area = Sight.AreaOf(shown);
        return !Holds(Screen.Rect, area) && !Holds(area, Screen.Rect);

        static bool Holds(Rect outer, Rect inner) =>
            outer.Grown(Overhang).Contains(inner.Min) && outer.Grown(Overhang).Contains(inner.Max);
    }

    private void NoteAsset(Type type, string address)
    {
        if (type == typeof(Sprite))
            _missingPictures.Add(address);
    }

    private void NoteKey(string key)
    {
        if (key.Length > 0)
            _missingKeys.Add(key);
    }

    [GeneratedRegex("^[A-Za-z0-9]*([a-z][A-Z]|[A-Za-z]_)[A-Za-z0-9_]*$")]
    private static partial Regex KeyLike();

    [GeneratedRegex("^[A-Z][A-Za-z]+_[A-Za-z][A-Za-z0-9_]*$")]
    private static partial Regex WholeKey();

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}")]
    private static partial Regex Placeholder();
}
