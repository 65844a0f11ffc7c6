/*
 * Builds bone parents and keyframe curves from a motion document, layered over another motion.
 * Read settles which motion is the base, copies its entries and lets the document's own replace
 * those of the same name. ReadClip then builds the clips in document order, and ReadTrack adds
 * their curves by bone and channel. Malformed input throws at the datum concerned.
 */
namespace Lanternmarch.Engine;

/// <summary>A skeleton and its clips, by the names of bones, so that many figures can share them.</summary>
[AssetFile("rigs/motions", ".yaml")]
public sealed class RigMotion : EngineObject
{
    /// <summary>
    /// Files whose reading has not ended, so that a chain of uses that leads back to one of them
    /// throws instead of recursing without end.
    /// </summary>
    private static readonly HashSet<string> FilesBeingRead = [];

    private RigMotion(RigMotion? shared)
    {
        // Copies, so that entries set on this motion leave the base as it was. The Clip objects
        // inside are still shared with it.
        Parents = new(shared?.Parents ?? []);
        Clips = new(shared?.Clips ?? []);
    }

    internal Dictionary<string, string> Parents { get; }
    internal OrderedDictionary<string, Clip> Clips { get; }

    internal static RigMotion Load(string file) => Read(file, null);

    /// <param name="shared">What the file builds on unless it has a <c>use</c> of its own.</param>
    internal static RigMotion Read(string file, RigMotion? shared)
    {
        if (!FilesBeingRead.Add(file))
            throw new ContentException(file, 0, "the motion uses itself");
        try
        {
            return Read(Datum.Read(file), shared);
        }
        finally
        {
            // Runs after a failure too; otherwise the next attempt at this file would be reported
            // as using itself.
            FilesBeingRead.Remove(file);
        }
    }

    private static RigMotion Read(Datum document, RigMotion? shared)
    {
        // When no key is unknown, FirstOrDefault gives an entry with a null key, which the pattern
        // rejects.
        if (
            document.AsMap.FirstOrDefault(entry => entry.Key is not ("use" or "parents" or "clips")) is
            ({ } key, var at)
        )
            throw at.Fault($"unknown key '{key}'");
        if (document["use"] is { } use)
            shared = Resources.Load<RigMotion>(use.AsText) ?? throw use.Fault($"there is no motion '{use.AsText}'");

        var motion = new RigMotion(shared);
        foreach (var (bone, parent) in document["parents"]?.AsMap ?? [])
            motion.Parents[bone] = parent.AsText;
        foreach (var (name, clip) in document["clips"]?.AsMap ?? [])
            motion.Clips[name] = motion.ReadClip(clip);
        return motion;
    }

    private Clip ReadClip(Datum source)
    {
        // The new clip is stored only after this method returns, so a clip may be like the
        // inherited one whose name it takes over.
        var model = source["like"] is { } like
            ? Clips.GetValueOrDefault(like.AsText) ?? throw like.Fault($"there is no earlier clip '{like.AsText}'")
            : null;
        var times = source["times"]?.As<float[]>() ?? model?.Times ?? [];
        // At least two times, the first exactly 0; equal neighbours such as 0, 0.2, 0.2 are
        // refused.
        if (times is not [0, _, ..] || times.Zip(times.Skip(1)).Any(pair => pair.First >= pair.Second))
            throw source.Fault("a clip needs times that rise from 0");

        // Events of its own replace the model's as a whole; the model's stay only when the key is
        // absent.
        var events = source["events"]?.AsMap.SelectMany(ReadEvents).OrderBy(mark => mark.Time).ToArray();
        // The model's curves keep the times they were built with, even if this clip sets others.
        var clip = new Clip(times, events ?? model?.Events ?? [], new(model?.Curves ?? []));
        // Checked on the finished clip, because events taken from the model may lie beyond a
        // shorter run of times.
        if (clip.Events.Any(mark => mark.Time < 0 || mark.Time > times[^1]))
            throw source.Fault("an event lies outside the clip");
        foreach (var (key, values) in source.AsMap.Where(entry => entry.Key is not ("like" or "times" or "events")))
            ReadTrack(clip, key, values);
        return clip;
    }

    private static IEnumerable<RigEvent> ReadEvents(KeyValuePair<string, Datum> entry) =>
        entry.Value.AsList.Select(time => new RigEvent(entry.Key, time.As<float>()));

    private static void ReadTrack(Clip clip, string key, Datum source)
    {
        var values = source.AsList.Select(value => value.As<float>()).ToArray();
        if (key.Split('.') is not [var bones, var channel] || values.Length == 0)
            throw source.Fault($"expected 'bone.channel: [values]', not '{key}'");

        // A track with another number of values than the clip has times is spread evenly: three
        // values in a clip that ends at 0.6 fall at 0, 0.3 and 0.6. A single value falls at 0,
        // where Max avoids a division by zero.
        var times =
            values.Length == clip.Times.Length
                ? clip.Times
                : [.. values.Select((_, index) => clip.Times[^1] * index / Math.Max(1, values.Length - 1))];
        (RigChannel, float[])[] channels = channel switch
        {
            "turn" => [(RigChannel.Turn, values)],
            "x" => [(RigChannel.X, values)],
            "y" => [(RigChannel.Y, values)],
            "scaleX" => [(RigChannel.ScaleX, values)],
            "scaleY" => [(RigChannel.ScaleY, values)],
            "alpha" => [(RigChannel.Alpha, values)],
            "scale" => [(RigChannel.ScaleX, values), (RigChannel.ScaleY, values)],
            "squash" => [(RigChannel.ScaleX, [.. values.Select(height => 2 - height)]), (RigChannel.ScaleY, values)],
            _ => throw source.Fault($"unknown channel '{channel}'"),
        };
        // One key can serve several bones, parted by spaces. A curve already there for the same
        // bone and channel, such as the model's, is replaced.
        foreach (var bone in bones.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            foreach (var (target, keys) in channels)
                clip.Curves[(bone, target)] = new RigCurve(times, keys);
        }
    }

    internal sealed record Clip(
        float[] Times,
        RigEvent[] Events,
        Dictionary<(string Bone, RigChannel Channel), RigCurve> Curves
    );
}
