namespace Lanternmarch.Engine;

/// <summary>A cut-out figure: the pieces of one SVG on bones, with the clips that move them.</summary>
[AssetFile("rigs", ".svg")]
public sealed class Rig : EngineObject
{
    private readonly OrderedDictionary<string, RigClip> _clips;

    internal Rig(RigBone[] bones, RigPiece[] pieces, RigArt art, IEnumerable<RigClip> clips, RigClip? ambient)
    {
        Bones = bones;
        Pieces = pieces;
        Art = art;
        Ambient = ambient;
        _clips = new(clips.Select(clip => KeyValuePair.Create(clip.Name, clip)));
    }

    public IEnumerable<RigClip> Clips => _clips.Values;

    /// <summary>The view box, in picture pixels around the feet, y up.</summary>
    public Rect Bounds => Art.ViewBox;

    /// <summary>The clips as flat pictures, for things that are drawn one quad each.</summary>
    public RigFrames Frames => field ??= new RigFrames(this);

    /// <summary>Every bone comes after its parent.</summary>
    internal RigBone[] Bones { get; }

    /// <summary>From back to front.</summary>
    internal RigPiece[] Pieces { get; }
    internal RigArt Art { get; }

    /// <summary>Plays on top of every clip: blinking, wing beats, a swaying cape.</summary>
    internal RigClip? Ambient { get; }

    public RigClip? FindClip(string? name) => name is null ? null : _clips.GetValueOrDefault(name);

    public bool HasSkin(string name) => Array.Exists(Pieces, piece => piece.Skin == name);

    /// <summary>
    /// Where the ink of the pieces named <paramref name="pieces"/> lies in the rest pose, in picture pixels from the
    /// feet, y up; null where none of them draws anything.
    /// </summary>
    /// <exception cref="ContentException">The file cannot be drawn.</exception>
    public Rect? AreaOf(params string[] pieces)
    {
        Rect? area = null;
        foreach (var (piece, cutout) in Pieces.Zip(Art.Cutouts))
            if (cutout is not null && pieces.Contains(piece.Name))
                area = area?.Union(cutout.Area) ?? cutout.Area;
        return area?.Grown(-RigArt.Rim);
    }

    /// <summary>Reads the drawing now, as showing it would.</summary>
    /// <exception cref="ContentException">It cannot be drawn.</exception>
    public void Validate() => _ = Art.Cutouts;

    internal static Rig Load(string file) => RigFile.Read(file);

    /// <summary>Whether a piece shows. A slot shows its attachment, else its piece of the skin, else its first plain one.</summary>
    internal bool Shows(RigPiece piece, string? skin, Dictionary<string, string?>? attachments)
    {
        if (piece.Slot is null)
            return piece.Skin is null || piece.Skin == skin;
        if (attachments is not null && attachments.TryGetValue(piece.Slot, out var attached))
            return piece.Name == attached;

        RigPiece? plain = null;
        foreach (var other in Pieces)
        {
            if (other.Slot != piece.Slot)
                continue;
            if (other.Skin is null)
                plain ??= other;
            else if (other.Skin == skin)
                return other == piece;
        }
        return plain == piece;
    }
}

/// <param name="Parent">An index into the rig's bones, or -1.</param>
/// <param name="Pivot">In picture pixels from the feet, y up.</param>
internal sealed record RigBone(string Name, int Parent, Vector2 Pivot, float Alpha);

internal sealed record RigPiece(string Name, int Bone, string? Slot, string? Skin)
{
    public bool IsShadow { get; } = Name == RigFile.Shadow;
}
