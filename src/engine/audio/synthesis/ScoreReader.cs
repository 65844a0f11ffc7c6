/*
 * Turns score text into a Score of timed notes, in two passes. The first takes each line in turn
 * and stores settings, voices and sections; the second lays the sections end to end and turns
 * their words into notes. Beats become seconds only in the second pass, so the last tempo, meter
 * and declaration of a voice hold for the whole score. Errors in the text are FormatExceptions,
 * which Read wraps with the current line number, so the second pass sets that number back to the
 * line it is working on. The fields hold the state of one score, so a reader serves for one Read.
 */
using System.Globalization;

namespace Lanternmarch.Engine;

/// <summary>Reads the score notation that docs/sound.md describes.</summary>
internal sealed class ScoreReader
{
    private const float BeatTolerance = 0.001f;
    private const float AccentStrength = 1.4f;
    private const float SoftStrength = 0.55f;
    private const int Unpitched = 60;

    private readonly Score _score = new();
    private readonly Dictionary<string, Voice> _voices = [];
    /// <summary>
    /// Kept in order, because without an order line the sections play as they were first named.
    /// </summary>
    private readonly OrderedDictionary<string, Section> _sections = [];
    private Section? _section;
    private Line? _order;
    private float _secondsPerBeat = 1;
    private float _beatsPerBar = 4;
    private int _lineNumber;

    public Score Read(string text)
    {
        try
        {
            foreach (var line in text.Split('\n'))
            {
                _lineNumber++;
                var words = line.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries);
                if (words.Length > 0 && !words[0].StartsWith('#'))
                    ReadLine(words[0], words[1..]);
            }

            // Points errors at the order line. ToArray looks up all its names before Append moves
            // the line number, and the lookup waits until now so that an order may name sections
            // that come later.
            _lineNumber = _order?.Number ?? _lineNumber;
            foreach (var played in _order?.Words.Select(FindSection).ToArray() ?? [.. _sections.Values])
                Append(played);
            return _score.Notes.Count > 0 ? _score : throw new FormatException("the score has no notes");
        }
        catch (FormatException fault)
        {
            throw new ScoreException(_lineNumber, fault.Message);
        }
    }

    private void ReadLine(string keyword, string[] words)
    {
        switch (keyword, words)
        {
            case ("tempo", [var tempo]):
                _secondsPerBeat = 60 / Positive(tempo);
                break;
            case ("meter", [var beats]):
                _beatsPerBar = Positive(beats);
                break;
            case ("level", [var level]):
                _score.Level = Number(level);
                break;
            case ("room", [var room]):
                _score.Room = Math.Clamp(Number(room), 0, 1);
                break;
            case ("loop", []):
                _score.Loops = true;
                break;
            case ("voice", [var name, var instrument, .. var options]):
                _voices[name] = options.Aggregate(new Voice(Instruments.Find(instrument)), WithOption);
                break;
            case ("section", [var name]):
                _sections[name] = _section = new Section([], []);
                break;
            case ("section", [var name, "like", var model]):
                var original = FindSection(model);
                // Copies the list and the dictionary, so changes to the new section leave the
                // model alone; the bars and lines inside can be shared because nothing alters
                // them.
                _sections[name] = _section = new Section([.. original.Bars], new(original.Lines));
                break;
            case ("chords", [_, ..]):
                // Replaces the chords the section had, also those copied by "like". A comma shares
                // a bar evenly: "F,C" in a bar of 4 beats gives each chord 2.
                CurrentSection.Bars.Clear();
                CurrentSection.Bars.AddRange(words.Select(bar => bar.Split(',').Select(Chord.Parse).ToArray()));
                break;
            case ("order", [_, ..]):
                _order = new Line(_lineNumber, words);
                break;
            case ([.., ':'], _):
                ReadVoiceLine(keyword[..^1], words);
                break;
            default:
                throw new FormatException($"cannot read \"{keyword} {string.Join(' ', words)}\"");
        }
    }

    private Section CurrentSection => _section ??= _sections[""] = new Section([], []);

    private void ReadVoiceLine(string name, string[] words)
    {
        if (!_voices.ContainsKey(name))
            _voices[name] = new Voice(Instruments.Find(name));

        var lines = CurrentSection.Lines;
        if (words is [])
            lines.Remove(name);
        else if (words is [['@', .. var model]])
            lines[name] = lines.GetValueOrDefault(model) ?? throw new FormatException($"{model} has no line here");
        else
            lines[name] = new Line(_lineNumber, words);
    }

    private static Voice WithOption(Voice voice, string option) =>
        option.Split('=') switch
        {
            ["gain", var value] => voice with { Gain = Positive(value) },
            ["pan", var value] => voice with { Pan = Math.Clamp(Number(value), -1, 1) },
            ["octave", var value] => voice with { Octave = (int)Number(value) },
            ["attack", var value] => voice with { Instrument = voice.Instrument with { Attack = Positive(value) } },
            ["decay", var value] => voice with { Instrument = voice.Instrument with { Decay = Positive(value) } },
            ["release", var value] => voice with { Instrument = voice.Instrument with { Release = Positive(value) } },
            _ => throw new FormatException($"unknown voice option \"{option}\""),
        };

    private void Append(Section played)
    {
        // Under chords a line repeats to the last bar; without them it plays once and sets the length.
        var chordBeats = played.Bars.Count * _beatsPerBar;
        var beats = chordBeats;
        foreach (var (name, line) in played.Lines)
        {
            _lineNumber = line.Number;
            // Each voice starts again at the section's first beat. Under 4 bars of 4 beats, a line
            // of 4 beats plays four times, while one of 6 ends at 18 and is refused below.
            var beat = 0f;
            do
            {
                var end = AppendLine(played, _voices[name], line, beat);
                // A line of bar lines alone would not move on and would loop for ever, so it is
                // refused.
                beat = end > beat ? end : throw new FormatException("the line has no notes");
            } while (beat < chordBeats - BeatTolerance);

            if (chordBeats > 0 && beat > chordBeats + BeatTolerance)
                throw new FormatException($"the line runs to beat {beat}, but the chords end at {chordBeats}");
            beats = Math.Max(beats, beat);
        }
        // Moves on only after all lines are in, because AppendLine starts each of them from
        // WrittenLength.
        _score.WrittenLength += beats * _secondsPerBeat;
    }

    private float AppendLine(Section played, Voice voice, Line line, float beat)
    {
        // A duration holds until the next one: "C4:0.5 D4 E4:2" lasts 0.5, 0.5 and 2 beats. Each
        // repeat of the line starts again from 1.
        var duration = 1f;
        foreach (var word in line.Words)
        {
            if (word == "|")
            {
                // IEEERemainder measures to the nearest bar, so a rounding error just below it,
                // such as beat 3.9999, passes as well as one just above.
                if (Math.Abs(Math.IEEERemainder(beat, _beatsPerBar)) > BeatTolerance)
                    throw new FormatException($"a bar line falls inside a bar, at beat {beat}");
                continue;
            }

            var parts = word.Split(':', 2);
            if (parts.Length == 2)
                duration = Positive(parts[1]);
            var strength = parts[0] switch
            {
                [.., '!'] => AccentStrength,
                [.., '?'] => SoftStrength,
                _ => 1,
            };
            var start = _score.WrittenLength + beat * _secondsPerBeat;
            var shift = 12 * voice.Octave;
            foreach (var tone in parts[0].TrimEnd('!', '?').Split('+'))
            foreach (var (from, to) in Pitches(tone, played, beat))
                _score.Notes.Add(
                    new Note(voice, start, duration * _secondsPerBeat, from + shift, to + shift, strength)
                );
            beat += duration;
        }
        return beat;
    }

    private IEnumerable<(int From, int To)> Pitches(string tone, Section played, float beat) =>
        tone.Split('>') switch
        {
            ["-"] => [],
            ["x"] => [(Unpitched, Unpitched)],
            ["*"] => ChordAt(played, beat).CloseVoicing().Select(pitch => (pitch, pitch)),
            [var from, var to] => [(Pitch(from, played, beat), Pitch(to, played, beat))],
            _ => [(Pitch(tone, played, beat), Pitch(tone, played, beat))],
        };

    private int Pitch(string name, Section played, float beat) =>
        int.TryParse(name, out var degree) ? ChordAt(played, beat).PitchOf(degree) : Chord.ParsePitch(name);

    private Chord ChordAt(Section played, float beat)
    {
        if (played.Bars.Count == 0)
            throw new FormatException("degrees and * need a line of chords");
        // The tolerance keeps a beat rounded down to 3.9999 out of the bar before. In a bar of two
        // chords, beat 2 of 4 gives position 0.50025, and 0.50025 * 2 picks index 1.
        var position = (beat + BeatTolerance) / _beatsPerBar;
        var bar = played.Bars[(int)position % played.Bars.Count];
        return bar[(int)(position % 1 * bar.Length)];
    }

    private Section FindSection(string name) =>
        _sections.GetValueOrDefault(name) ?? throw new FormatException($"there is no section \"{name}\"");

    private static float Number(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new FormatException($"\"{text}\" is not a number");

    /// <summary>
    /// Tempo and meter are divisors, and a note's duration divides its glide in NoteSynthesizer, so
    /// zero must not get through.
    /// </summary>
    private static float Positive(string text) =>
        Number(text) is > 0 and var value ? value : throw new FormatException($"{text} must be above 0");

    private sealed record Line(int Number, string[] Words);

    private sealed record Section(List<Chord[]> Bars, OrderedDictionary<string, Line> Lines);
}
