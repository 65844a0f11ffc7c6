/*
 * Spreads the letters after the base class has built the mesh, and widens PreferredWidth to match,
 * so that a layout going by it leaves enough room.
 */
namespace Lanternmarch.Client;

/// <summary>A text with extra room between its letters.</summary>
public sealed class UIT_TextExtend : Text
{
    [Setting]
    public int m_characterSpacing
    {
        get;
        set => ChangeShape(ref field, value);
    }

    public override float PreferredWidth
    {
        get
        {
            // Starting at 1 makes an empty text add nothing. A longest line of 5 letters with a
            // spacing of 3 adds 4 * 3 = 12.
            var longest = 1;
            foreach (var line in TextLayout.Lines)
                longest = Math.Max(longest, TextLayout.LetterCount(line));
            return base.PreferredWidth + (longest - 1) * m_characterSpacing;
        }
    }

    protected override void Populate(QuadMesh mesh)
    {
        base.Populate(mesh);
        SpreadLetters(mesh, m_characterSpacing);
    }
}
