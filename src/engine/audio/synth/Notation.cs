using System.Globalization;
using System.Text.RegularExpressions;

namespace Gemlace.Engine;

/// <summary>Pitches are in semitones, with middle C at 60; a note glides from the first to the second.</summary>
internal readonly record struct Note(double Start, double Length, int Pitch, int EndPitch, float Loudness);

/// <summary>
/// Reads notes written as words, one step each: <c>C5 F#4 Bb3</c>, a rest <c>.</c>, a chord <c>C4+E4</c>, a glide
/// <c>C4>G4</c>, a length <c>C5:2</c>, a loudness <c>C5@0.5</c>, and repeats <c>(C5 E5)x4</c>. Bar lines are for the eye.
/// </summary>
internal static partial class Notation
{
    private const string Scale = "C D EF G A B";

    /// <summary>The notes, timed in steps, and the length of the whole in steps.</summary>
    public static (List<Note> Notes, double Steps) Read(string text)
    {
        var notes = new List<Note>();
        var time = 0.0;
        foreach (var word in ExpandRepeats(text).Split([' ', '|', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries))
        {
            var match = Word().Match(word);
            if (!match.Success)
                throw new FormatException($"\"notes\" has the unreadable word '{word}'.");

            var length = NumberOrOne(match.Groups["length"]);
            var loudness = (float)NumberOrOne(match.Groups["loudness"]);
            foreach (Capture tone in match.Groups["tone"].Captures)
            {
                var pitches = tone.Value.Split('>');
                notes.Add(new Note(time, length, PitchOf(pitches[0]), PitchOf(pitches[^1]), loudness));
            }

            time += length;
        }

        return (notes, time);
    }

    private static string ExpandRepeats(string text)
    {
        while (InnermostRepeat().Match(text) is { Success: true } repeat)
        {
            var copies = Enumerable.Repeat(repeat.Groups[1].Value, int.Parse(repeat.Groups[2].Value, CultureInfo.InvariantCulture));
            text = $"{text[..repeat.Index]} {string.Join(' ', copies)} {text[(repeat.Index + repeat.Length)..]}";
        }

        return text;
    }

    private static double NumberOrOne(Group group) => group.Success ? double.Parse(group.Value, CultureInfo.InvariantCulture) : 1;

    private static int PitchOf(string name) =>
        12 * (name[^1] - '0' + 1) + Scale.IndexOf(name[0]) + name[1] switch { '#' => 1, 'b' => -1, _ => 0 };

    [GeneratedRegex(@"\(([^()]*)\)x([0-9]{1,3})")]
    private static partial Regex InnermostRepeat();

    [GeneratedRegex("""
        ^( \. | ( (?<tone> [A-G][\#b]?[0-8] (>[A-G][\#b]?[0-8])? ) (\+(?=[A-G]) | (?![A-G])) )+ )
        (: (?<length> [0-9]*\.?[0-9]+ ))?
        (@ (?<loudness> [0-9]*\.?[0-9]+ ))?$
        """, RegexOptions.IgnorePatternWhitespace | RegexOptions.ExplicitCapture)]
    private static partial Regex Word();
}
