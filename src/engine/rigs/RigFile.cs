/*
 * Turns an SVG and its motion data into a Rig, refusing bad input with a ContentException that
 * names the file and line. The constructor loads the drawing and the motion and indexes the
 * top-level groups by id. Build then makes a piece and a bone of each group, binds the clips to
 * bone indices, and passes the SVG element on to RigArt. That order matters, as clips need the
 * finished bone list and RigArt rewrites the element.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Lanternmarch.Engine;

/// <summary>Reads a rig from its SVG and from the YAML of the same name, if there is one. See docs/rigs.md.</summary>
internal sealed class RigFile
{
    public const string Shadow = "shadow";
    private const string Root = "root";
    private const string AmbientClip = "always";

    private readonly string _file;
    private readonly XElement _svg;
    private readonly RigMotion _motion;
    /// <summary>
    /// Keeps document order, so that a piece's index matches the index of its cutout in RigArt.
    /// </summary>
    private readonly OrderedDictionary<string, XElement> _groups = [];
    private readonly List<RigBone> _bones = [new(Root, -1, Vector2.Zero, 1)];
    /// <summary>
    /// Names on the path that AddBone is walking now; meeting one again means a cycle.
    /// </summary>
    private readonly HashSet<string> _begun = [];

    private RigFile(string file)
    {
        _file = file;
        _svg = XDocument.Load(file, LoadOptions.SetLineInfo).Root!;
        _motion = ReadMotion();
        foreach (var element in _svg.Elements().Where(element => element.Name.LocalName != "defs"))
        {
            if (element.Name.LocalName != "g" || (string?)element.Attribute("id") is not { } name)
                throw Fault(element, "everything is drawn inside a <g> with an id");
            if (name == Root || !_groups.TryAdd(name, element))
                throw Fault(element, $"the name '{name}' is taken");
        }
    }

    public static Rig Read(string file)
    {
        try
        {
            return new RigFile(file).Build();
        }
        catch (XmlException fault)
        {
            throw new ContentException(file, fault.LineNumber, fault.Message);
        }
    }

    private Rig Build()
    {
        if (Numbers(_svg, "viewBox") is not [var left, var top, > 0 and var width, > 0 and var height])
            throw Fault(_svg, "the root needs a viewBox");

        var pieces = _groups.Select(group => ReadPiece(group.Key, group.Value)).ToArray();
        var clips = _motion.Clips.Select(clip => Bind(clip.Key, clip.Value)).ToList();
        var ambient = clips.Find(clip => clip.Name == AmbientClip);
        // RigArt may start cutting on a worker at once, and cutting strips attributes and empties
        // the element, so nothing may read _svg after this. The box flips to y up: top -180 and
        // height 200 give a lower edge of -20.
        var art = new RigArt(_file, _svg, new Rect(left, -top - height, width, height));
        return new Rig([.. _bones], pieces, art, clips.Where(clip => clip != ambient), ambient);
    }

    private RigMotion ReadMotion()
    {
        // A data-motion that can't be found is a fault even where the figure has its own YAML.
        var shared = (string?)_svg.Attribute("data-motion") is { } name
            ? Resources.Load<RigMotion>(name) ?? throw Fault(_svg, $"there is no motion '{name}'")
            : null;
        var own = Path.ChangeExtension(_file, ".yaml");
        return File.Exists(own)
            ? RigMotion.Read(own, shared)
            : shared ?? throw Fault(_svg, $"a rig needs a data-motion or its own {Path.GetFileName(own)}");
    }

    private RigPiece ReadPiece(string name, XElement group) =>
        new(name, AddBone(name), (string?)group.Attribute("data-slot"), (string?)group.Attribute("data-skin"));

    /// <summary>A bone of the skeleton that this figure lacks hands its children to its own parent.</summary>
    private int AddBone(string name)
    {
        // The root is listed from the start, which ends the recursion.
        if (_bones.FindIndex(bone => bone.Name == name) is >= 0 and var known)
            return known;

        var group = _groups.GetValueOrDefault(name);
        if (!_begun.Add(name))
            throw Fault(group ?? _svg, $"'{name}' is its own ancestor");
        var parentName = (string?)group?.Attribute("data-parent") ?? _motion.Parents.GetValueOrDefault(name, Root);
        if (parentName != Root && !_groups.ContainsKey(parentName) && !_motion.Parents.ContainsKey(parentName))
            throw Fault(group ?? _svg, $"there is no bone '{parentName}'");

        // The shadow stays on the ground when the figure leaps.
        var parent = name == Shadow ? -1 : AddBone(parentName);
        _begun.Remove(name);
        // Nothing is added here: if a hand's parent is a forearm without a group, the hand gets
        // the index of the forearm's parent.
        if (group is null)
            return parent;

        var pivot = Numbers(group, "data-pivot") switch
        {
            [] => Vector2.Zero,
            [var x, var y] => new Vector2(x, -y),
            _ => throw Fault(group, "data-pivot takes two numbers"),
        };
        // Added only after its parent, which keeps parents first in the list. RigArt drops the
        // group's opacity, so it lives on here alone.
        _bones.Add(new RigBone(name, parent, pivot, Numbers(group, "opacity") is [var alpha] ? alpha : 1));
        return _bones.Count - 1;
    }

    private RigClip Bind(string name, RigMotion.Clip clip)
    {
        // Tracks for bones that this figure lacks are dropped. RigClip.Layer gets the channel back
        // from the index by modulo.
        var curves =
            from track in clip.Curves
            let bone = _bones.FindIndex(bone => bone.Name == track.Key.Bone)
            where bone >= 0
            select (bone * RigPose.Channels + (int)track.Key.Channel, track.Value);
        return new RigClip(name, clip.Times[^1], clip.Events, [.. curves]);
    }

    /// <summary>
    /// A missing attribute gives an empty array, which callers match as its own case.
    /// </summary>
    private float[] Numbers(XElement element, string attribute) =>
        Array.ConvertAll(
            ((string?)element.Attribute(attribute) ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
            word =>
                float.TryParse(word, CultureInfo.InvariantCulture, out var number)
                    ? number
                    : throw Fault(element, $"{attribute}: \"{word}\" is not a number")
        );

    private ContentException Fault(IXmlLineInfo place, string cause) => new(_file, place.LineNumber, cause);
}
