/*
 * Renders single notes as mono samples, with the named instruments held in one shared table.
 * `Render` sizes the buffer, has the subclass's `AddWave` fill it with the raw wave, then shapes
 * that with the attack and release. `Score` renders notes on several cores at once through these
 * same instances, so `AddWave` must keep no state in the instrument between calls.
 */
namespace Gemlace.Engine;

/// <summary>A voice of the synthesiser: a waveform that swells over the attack and dies away after the note has ended.</summary>
internal abstract class Instrument(double attack, double release)
{
    protected const double SampleSeconds = 1.0 / AudioMixer.SampleRate;

    /// <summary>
    /// As a decay time this makes the fade per sample exp(-0) = 1, so the level holds until the
    /// release.
    /// </summary>
    private const double Held = double.PositiveInfinity;

    private static readonly Dictionary<string, Instrument> ByName = new()
    {
        ["bell"] = new Tone(0.003, 0.9, [new(1, 1, 0.6), new(2, 0.3, 0.35), new(3.01, 0.12, 0.2), new(4.16, 0.07, 0.09)]),
        ["glass"] = new Tone(0.002, 0.35, [new(1, 1, 0.16), new(2.76, 0.22, 0.06), new(5.4, 0.08, 0.025)]),
        ["marimba"] = new Tone(0.002, 0.3, [new(1, 1, 0.2), new(4, 0.25, 0.045), new(9.9, 0.05, 0.012)]),
        ["pluck"] = new Tone(0.004, 0.25, [new(1, 1, 0.45), new(2, 0.45, 0.22), new(3, 0.22, 0.12), new(4, 0.1, 0.07)]),
        ["flute"] = new Tone(0.05, 0.15, [new(1, 0.7, Held), new(2, 0.14, Held), new(3, 0.05, 0.4)]),
        ["pad"] = new Tone(0.45, 0.9, [new(1, 0.3, Held), new(1.004, 0.14, Held), new(1.997, 0.09, Held), new(3.005, 0.03, Held)]),
        ["bass"] = new Tone(0.01, 0.12, [new(1, 1, 1.1), new(2, 0.35, 0.5), new(3, 0.1, 0.25)]),
        ["pop"] = new Tone(0.002, 0.06, [new(1, 1, 0.05), new(2, 0.12, 0.02)], bend: -9),
        ["drum"] = new Tone(0.002, 0.15, [new(1, 1.2, 0.09), new(1.6, 0.2, 0.03)], bend: 14),
        ["whoosh"] = new Noise(0.12, 0.2, decay: Held),
        ["shaker"] = new Noise(0.006, 0.06, decay: 0.035),
    };

    /// <summary>How long a note sounds after its end, in seconds.</summary>
    public double Release => release;

    public static Instrument Named(string name) => ByName.GetValueOrDefault(name)
        ?? throw new FormatException($"\"instrument\" is '{name}', not one of {string.Join(", ", ByName.Keys)}.");

    /// <summary>Mono samples of a note timed in seconds, with its release.</summary>
    public float[] Render(Note note)
    {
        var samples = new float[(int)((note.Length + release) * AudioMixer.SampleRate)];
        AddWave(note, samples);
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i * SampleSeconds;
            var rise = Math.Min(1, time / attack);
            // Counted back from the buffer's end, so it stays at 1 until the release begins;
            // halfway through the release the squared gain is 0.25.
            var fall = Math.Min(1, (samples.Length - i) * SampleSeconds / release);
            samples[i] *= (float)(rise * rise * (3 - 2 * rise) * fall * fall);
        }

        return samples;
    }

    protected abstract void AddWave(Note note, Span<float> samples);

    /// <summary>
    /// Glides evenly in semitones, then holds the end pitch through the release; a note of zero
    /// length never reaches the division.
    /// </summary>
    protected static double PitchAt(Note note, double time) =>
        time < note.Length ? double.Lerp(note.Pitch, note.EndPitch, time / note.Length) : note.EndPitch;

    /// <summary>
    /// Pitch 69 is 440 Hz and each 12 semitones double it, so 81 gives 880 Hz.
    /// </summary>
    protected static double RadiansPerSample(double pitch) => Math.Tau * 440 * double.Exp2((pitch - 69) / 12) * SampleSeconds;
}
