namespace Lanternmarch.Engine;

/// <summary>A piece of music or a sound effect as a flat list of notes, ready to be synthesised.</summary>
public sealed class Score
{
    private const float RoomTailSeconds = 2.5f;

    internal List<Note> Notes { get; } = [];

    /// <summary>Seconds from the first beat to the end of the last section.</summary>
    internal float WrittenLength { get; set; }

    /// <summary>The share of reverberation, 0 to 1.</summary>
    internal float Room { get; set; } = 0.1f;

    /// <summary>The loudness of the loudest passage, in decibels below full scale.</summary>
    public float Level { get; internal set; } = -18;

    /// <summary>Whether what rings on past the end is folded back onto the beginning.</summary>
    public bool Loops { get; internal set; }

    public float Length => Loops ? WrittenLength : RingingLength;

    internal float RingingLength =>
        Math.Max(WrittenLength, Notes.Max(note => note.Start + note.Voice.Instrument.RingTime(note.Duration)))
        + (Loops ? RoomTailSeconds : RoomTailSeconds * Room);

    /// <exception cref="ScoreException">The text is not a valid score.</exception>
    public static Score Parse(string text) => new ScoreReader().Read(text);
}

public sealed class ScoreException(int line, string cause) : FormatException($"line {line}: {cause}")
{
    public int Line { get; } = line;
    public string Cause { get; } = cause;
}

/// <summary>An instrument as one score uses it. Pan runs from -1 (left) to 1.</summary>
internal sealed record Voice(Instrument Instrument, float Gain = 1, float Pan = 0, int Octave = 0);

/// <summary>Times are in seconds; pitches are in semitones with middle C at 60, and glide from first to last.</summary>
internal readonly record struct Note(Voice Voice, float Start, float Duration, int Pitch, int EndPitch, float Strength);
