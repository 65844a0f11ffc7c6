using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Lanternmarch.Engine;

/// <summary>A YAML value that remembers where it was written: a text, a list, a map or nothing.</summary>
public sealed record Datum(string File, int Line)
{
    public string? Text { get; init; }
    public IReadOnlyList<Datum>? Items { get; init; }
    public IReadOnlyList<KeyValuePair<string, Datum>>? Entries { get; init; }

    public bool IsNull => Text is null && Items is null && Entries is null;
    public string AsText => Text ?? throw Fault("expected a single value");

    /// <summary>A lone value counts as a list of one.</summary>
    public IReadOnlyList<Datum> AsList => Items ?? (IsNull ? [] : [this]);
    public IReadOnlyList<KeyValuePair<string, Datum>> AsMap => Entries ?? (IsNull ? [] : throw Fault("expected a map"));

    /// <summary>The use of a template file that the value was written in; its references look there first.</summary>
    internal TemplateScope? Scope { get; init; }

    /// <summary>Null when the key is absent or holds nothing.</summary>
    public Datum? this[string key]
    {
        get
        {
            // Asked for every key of every node that a template expands: no search object for each.
            var entries = AsMap;
            for (var i = 0; i < entries.Count; i++)
            {
                if (entries[i].Key == key)
                    return entries[i].Value is { IsNull: false } value ? value : null;
            }
            return null;
        }
    }

    public static Datum Read(string file)
    {
        try
        {
            var parser = new Parser(new StringReader(System.IO.File.ReadAllText(file)));
            parser.Consume<StreamStart>();
            return parser.TryConsume<DocumentStart>(out _) ? Parse(parser, file) : new Datum(file, 1);
        }
        catch (YamlException fault)
        {
            throw new ContentException(file, (int)fault.Start.Line, fault.Message);
        }
    }

    /// <summary>The value as a number, colour, vector, list, asset, data class or the like.</summary>
    public T As<T>() => (T)ValueReader.Plain.Read(this, typeof(T))!;

    public ContentException Fault(string cause) => new(File, Line, cause);

    private static Datum Parse(IParser parser, string file)
    {
        var datum = new Datum(file, (int)parser.Current!.Start.Line);
        if (parser.TryConsume<Scalar>(out var scalar))
            return scalar is { Style: ScalarStyle.Plain, Value: "" or "~" or "null" }
                ? datum
                : datum with
                {
                    Text = scalar.Value,
                };

        if (parser.TryConsume<SequenceStart>(out _))
        {
            var items = new List<Datum>();
            while (!parser.TryConsume<SequenceEnd>(out _))
                items.Add(Parse(parser, file));
            return datum with { Items = items };
        }

        parser.Consume<MappingStart>();
        var entries = new List<KeyValuePair<string, Datum>>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = Parse(parser, file);
            if (entries.Exists(entry => entry.Key == key.Text))
                throw key.Fault($"'{key.Text}' is given twice");
            entries.Add(new(key.AsText, Parse(parser, file)));
        }
        return datum with { Entries = entries };
    }
}
