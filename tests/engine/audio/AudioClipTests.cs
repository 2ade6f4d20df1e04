/*
 * Checks how sound recipes are read and what they render to. Notation.Read turns note text into
 * timed notes, the AudioClip constructor checks the whole recipe, and Render yields interleaved
 * stereo samples, so the left channel sits at even indexes. The rendering tests measure those
 * samples directly, for level, pitch, breaks and loop seams, and count on a step lasting half a
 * second when the recipe sets no tempo.
 */
namespace Gemlace.Engine.Tests;

public sealed class AudioClipTests
{
    [Fact]
    public void NotationReadsChordsGlidesLengthsAndNestedRepeats()
    {
        // The chord takes 2 steps and the rest 1, so the group starts at 3. Each pass holds two
        // half steps and a rest, 2 steps in all, and two passes end at 7. The glides therefore
        // start at 3, 3.5, 5 and 5.5, and the bar line takes no time.
        var (notes, steps) = Notation.Read("C4+Eb4:2@0.5 | . ((F#5>A5:.5)x2 .)x2");

        Assert.Equal(7, steps);
        Assert.Equal([new Note(0, 2, 60, 60, 0.5f), new Note(0, 2, 63, 63, 0.5f), new Note(3, 0.5, 78, 81, 1)], notes[..3]);
        Assert.Equal([3.5, 5, 5.5], notes[3..].Select(note => note.Start));
    }

    [Theory]
    [InlineData("""{ "notes": "C4 H4" }""", "H4")]
    [InlineData("""{ "notes": "C4E4" }""", "C4E4")]
    [InlineData("""{ "notes": "(C4 E4" }""", "(C4")]
    [InlineData("""{ "notes": "C4", "instrument": "tuba" }""", "tuba")]
    [InlineData("""{ "notes": "C4", "tempi": 3 }""", "tempi")]
    [InlineData("""{ "notes": "C4", "step": 0 }""", "step")]
    [InlineData("{}", "notes")]
    public void AFaultyRecipeNamesTheClipAndTheFault(string recipe, string fault)
    {
        // The constructor throws, so a fault shows before anything is rendered.
        var error = Assert.Throws<FormatException>(() => new AudioClip("sounds/bad", recipe));

        Assert.Contains("sounds/bad", error.Message);
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void ASoundFileLoadsAsAClip()
    {
        using var run = Run.Begin();
        var folder = Application.StoragePath("sounds");
        File.WriteAllText(Path.Combine(folder, "tick.sound.json"), """{ "notes": "C5:3", "loop": true }""");
        Assets.AddCatalog(AssetCatalog.FromFolder(folder));

        var clip = Assets.Get<AudioClip>("tick");

        Assert.Equal(("tick", 1.5f), (clip.Name, clip.Length));
    }

    [Fact]
    public void EveryInstrumentReachesThePeakAndStartsAndEndsInSilence()
    {
        foreach (var instrument in "bell glass marimba pluck flute pad bass pop drum whoosh shaker".Split(' '))
        {
            var clip = new AudioClip(instrument, $$"""{ "instrument": "{{instrument}}", "notes": "C2 C4>C8", "peak": 0.5 }""");
            var samples = clip.Render().ToArray();

            Assert.Equal(clip.Length, samples.Length / 2f / AudioMixer.SampleRate, 0.001f);
            Assert.Equal(0.5f, samples.Max(Math.Abs), 0.001f);
            // The first two frames and the last hundred, in both channels, must be near zero, or
            // the sound would click.
            Assert.All(samples[..4].Concat(samples[^200..]), sample => Assert.InRange(sample, -0.003f, 0.003f));
        }
    }

    [Fact]
    public void NotesAreInTune()
    {
        var clip = new AudioClip("a", """{ "instrument": "flute", "notes": "A3:4", "transpose": 12, "reverb": 0 }""");
        var samples = clip.Render().ToArray();

        // Counts the upward zero crossings of the left channel over one second, which is the
        // frequency. A3 is 220 Hz and 12 semitones up make 440. Counting starts half a second in,
        // past the start of the note.
        var hertz = Enumerable.Range(24_000, AudioMixer.SampleRate).Count(i => samples[2 * i] < 0 && samples[2 * i + 2] >= 0);

        Assert.InRange(hertz, 439, 441);
    }

    [Fact]
    public void ALongNoteRingsOnWithoutABreak()
    {
        // Long enough to be laid out in several pieces at once.
        var clip = new AudioClip("held", """{ "instrument": "flute", "notes": "A3:14", "transpose": 12, "reverb": 0 }""");
        var left = clip.Render().ToArray().Where((_, i) => i % 2 == 0).ToArray();

        // A break between pieces would show as a difference between neighbouring samples larger
        // than the wave itself makes. The half second from frame 24,000 gives the normal maximum,
        // and the end is left out because the note dies away there.
        var steps = left.Zip(left[1..], (a, b) => Math.Abs(b - a)).ToArray();
        var steady = steps[24_000..48_000].Max();
        Assert.All(steps[48_000..^24_000], step => Assert.True(step <= steady * 1.05f, $"a jump of {step} beside {steady}"));
    }

    [Fact]
    public void ALoopRepeatsItsShortTracksAndHasNoSeam()
    {
        var clip = new AudioClip("loop", """
            { "loop": true, "tracks": [{ "instrument": "pad", "notes": "C3+G3" }, { "notes": ".:8" }] }
            """);
        var samples = clip.Render().ToArray();

        // The rest of 8 steps makes the loop 4 seconds long, and the half-second chord has to
        // repeat to fill it.
        Assert.Equal(4, clip.Length);
        // The last repeat begins 48,000 samples, or half a second in stereo, before the end, and
        // must be as loud as the first.
        Assert.Equal(samples[..2000].Max(), samples[^48_000..^46_000].Max(), 0.01f);
        Assert.Equal(samples[^2], samples[0], 0.02f);
    }
}
