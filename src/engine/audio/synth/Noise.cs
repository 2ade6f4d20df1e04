namespace Gemlace.Engine;

/// <summary>Breath rather than tone: noise through a band filter centred on the note.</summary>
internal sealed class Noise(double attack, double release, double decay) : Instrument(attack, release)
{
    private const double Damping = 0.7;

    protected override void AddWave(Note note, Span<float> samples)
    {
        // Seeded, so that a recipe always sounds the same.
        var random = new Random(note.Pitch);
        var (low, band, level) = (0.0, 0.0, 0.6);
        var fade = Math.Exp(-SampleSeconds / decay);
        for (var i = 0; i < samples.Length; i++)
        {
            var tuning = Math.Min(1, RadiansPerSample(PitchAt(note, i * SampleSeconds)));
            low += tuning * band;
            band += tuning * (random.NextDouble() * 2 - 1 - low - Damping * band);
            level *= fade;

            // A lower band is narrower and lets less through.
            samples[i] += (float)(band * level / Math.Sqrt(tuning));
        }
    }
}
