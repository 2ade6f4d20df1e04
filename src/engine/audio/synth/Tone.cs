namespace Gemlace.Engine;

/// <summary>A sine at a multiple of the note's frequency, which falls to about a third in <paramref name="Decay"/> seconds.</summary>
internal readonly record struct Overtone(double Ratio, double Gain, double Decay);

/// <summary>A pitched instrument: a few fading sines. With a bend, each note starts that many semitones off its pitch.</summary>
internal sealed class Tone(double attack, double release, Overtone[] overtones, double bend = 0) : Instrument(attack, release)
{
    private const double BendSeconds = 0.02;

    // The pitch is worked out once for this many samples; within them a sine is a rotation by a fixed angle.
    private const int BlockSamples = 32;

    protected override void AddWave(Note note, Span<float> samples)
    {
        foreach (var overtone in overtones)
        {
            var (x, y) = (overtone.Gain, 0.0);
            var fade = Math.Exp(-SampleSeconds / overtone.Decay);
            for (var start = 0; start < samples.Length; start += BlockSamples)
            {
                var time = start * SampleSeconds;
                var angle = overtone.Ratio * RadiansPerSample(PitchAt(note, time) + bend * Math.Exp(-time / BendSeconds));
                var isTooHigh = angle > 0.8 * Math.PI;
                if (isTooHigh || x * x + y * y < 1e-10)
                    break;

                var (sin, cos) = Math.SinCos(angle);
                foreach (ref var sample in samples[start..Math.Min(samples.Length, start + BlockSamples)])
                {
                    (x, y) = ((x * cos - y * sin) * fade, (x * sin + y * cos) * fade);
                    sample += (float)y;
                }
            }
        }
    }
}
