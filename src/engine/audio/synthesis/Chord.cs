namespace Lanternmarch.Engine;

/// <summary>A chord, as its root's pitch and the semitones from the root to its third and fifth.</summary>
internal readonly record struct Chord(int Root, int Third, int Fifth)
{
    private const int Octave = 12;
    private const int LowestRoot = 45;

    /// <summary>Reads "F", "Bb", "Dm", "Asus" or "Bdim". Roots lie in the octave from A2 upwards.</summary>
    public static Chord Parse(string name)
    {
        var root = LowestRoot + (ReadPitchClass(name, out var quality) + 5 * Octave - LowestRoot) % Octave;
        return quality switch
        {
            "" => new Chord(root, 4, 7),
            "m" => new Chord(root, 3, 7),
            "sus" => new Chord(root, 5, 7),
            "dim" => new Chord(root, 3, 6),
            _ => throw new FormatException($"\"{name}\" is not a chord"),
        };
    }

    /// <summary>Reads a note name such as "C4", "F#5" or "Bb2".</summary>
    public static int ParsePitch(string name)
    {
        var pitchClass = ReadPitchClass(name, out var octave);
        if (octave is not [>= '0' and <= '9'])
            throw new FormatException($"\"{name}\" is not a note");
        return pitchClass + Octave * (octave[0] - '0' + 1);
    }

    /// <summary>The pitch of a degree: 1, 2, 3 and 5, and the same in higher octaves (8, 9, 10, 12, 15...).</summary>
    public int PitchOf(int degree)
    {
        var (octaves, step) = Math.DivRem(degree - 1, 7);
        var interval = step switch
        {
            0 => 0,
            1 => 2,
            2 => Third,
            4 => Fifth,
            _ => throw new FormatException($"a chord has no degree {degree}"),
        };
        return Root + interval + Octave * octaves;
    }

    /// <summary>The chord's tones inside one fixed octave, so that successive chords move by small steps.</summary>
    public IEnumerable<int> CloseVoicing()
    {
        const int lowest = 55;
        int[] tones = [Root, Root + Third, Root + Fifth];
        return tones.Select(tone => lowest + (tone + 2 * Octave - lowest) % Octave);
    }

    private static int ReadPitchClass(string name, out string rest)
    {
        var natural = name.Length == 0 || name[0] == '.' ? -1 : "C.D.EF.G.A.B".IndexOf(name[0]);
        if (natural < 0)
            throw new FormatException($"\"{name}\" is not a note or chord");
        var accidental = name switch
        {
            [_, '#', ..] => 1,
            [_, 'b', ..] => -1,
            _ => 0,
        };
        rest = name[(accidental == 0 ? 1 : 2)..];
        return natural + accidental;
    }
}
