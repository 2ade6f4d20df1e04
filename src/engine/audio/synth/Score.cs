namespace Gemlace.Engine;

/// <summary>A checked recipe with its notes timed in seconds. Its length is known at once; rendering takes a while.</summary>
internal sealed class Score
{
    private const double LongestSeconds = 300;

    private const int SliceSamples = AudioMixer.Channels * AudioMixer.SampleRate * 2;

    // One core is left to the frame loop.
    private static readonly ParallelOptions Sharing = new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };

    private readonly SoundRecipe _recipe;
    private readonly List<Track> _tracks;

    public Score(SoundRecipe recipe)
    {
        if (recipe.Tempo <= 0)
            throw new FormatException("\"tempo\" must be above 0.");

        _recipe = recipe;
        _tracks = [.. recipe.Tracks.Prepend(recipe).Where(track => track.Notes != "").Select(ReadTrack)];
        if (_tracks.Count == 0)
            throw new FormatException("\"notes\" is missing.");

        Seconds = recipe.Loop
            ? _tracks.Max(track => track.Seconds)
            : _tracks.Max(track => track.Seconds + track.Instrument.Release) + (recipe.Reverb > 0 ? Reverb.TailSeconds : 0);
        if (Seconds > LongestSeconds)
            throw new FormatException($"\"notes\" last longer than {LongestSeconds} seconds.");
    }

    public double Seconds { get; }

    /// <summary>
    /// Interleaved stereo samples at sixteen bits, which is all a sound device plays, and packed: a theme of a minute and
    /// a half held 31 MB as floating point numbers for as long as the run, and holds under 3 MB so.
    /// </summary>
    public PackedSamples Render()
    {
        var tail = _recipe.Loop ? _tracks.Max(track => track.Instrument.Release) + Reverb.TailSeconds : 0;
        var stereo = new float[SamplesIn(Seconds + tail)];
        var sounds = RenderSounds();

        // In slices of time, so that the slices can be laid out at once; each sample still adds its notes in order.
        var slices = (stereo.Length + SliceSamples - 1) / SliceSamples;
        Parallel.For(0, slices, Sharing, slice =>
        {
            var from = slice * SliceSamples;
            foreach (var track in _tracks)
                AddTrack(track, sounds, stereo, from, Math.Min(stereo.Length, from + SliceSamples));
        });
        if (_recipe.Reverb > 0)
            Reverb.Apply(stereo, _recipe.Reverb);

        // What still rings at the end of a loop is heard over its beginning.
        var length = SamplesIn(Seconds);
        for (var i = length; i < stereo.Length; i++)
            stereo[i % length] += stereo[i];

        return Quantized(stereo.AsSpan(0, length), Mathf.Clamp01(_recipe.Peak));
    }

    private static int SamplesIn(double seconds) => AudioMixer.Channels * (int)Math.Round(seconds * AudioMixer.SampleRate);

    // Scaled so that the loudest sample reaches the peak.
    private static PackedSamples Quantized(ReadOnlySpan<float> samples, float peak)
    {
        var loudest = 1e-6f;
        foreach (var sample in samples)
            loudest = Math.Max(loudest, Math.Abs(sample));

        return PackedSamples.Pack(samples, peak / loudest * short.MaxValue);
    }

    private Track ReadTrack(TrackRecipe recipe)
    {
        var (notes, steps) = Notation.Read(recipe.Notes);
        var stepSeconds = recipe.Step * 60 / _recipe.Tempo;
        if (steps * stepSeconds < 0.001)
            throw new FormatException("\"notes\" and \"step\" give a track of no length.");

        var timed = notes.ConvertAll(note => new Note(
            note.Start * stepSeconds,
            note.Length * stepSeconds,
            note.Pitch + recipe.Transpose,
            note.EndPitch + recipe.Transpose,
            note.Loudness * recipe.Volume));
        return new Track(Instrument.Named(recipe.Instrument), timed, steps * stepSeconds, Math.Clamp(recipe.Pan, -1, 1));
    }

    // Music repeats itself, so each different note of an instrument is rendered once. That is most of the work, and the
    // notes don't depend on one another, so they are shared out over the cores: a theme that starts with a screen is then
    // heard with its fade-in rather than after a pause.
    private Dictionary<(Instrument, Note), float[]> RenderSounds()
    {
        var sounds = _tracks.SelectMany(track => track.Notes.Select(note => (track.Instrument, SoundOf(note)))).Distinct().ToArray();
        var rendered = new float[sounds.Length][];
        Parallel.For(0, sounds.Length, Sharing, i => rendered[i] = sounds[i].Item1.Render(sounds[i].Item2));
        return sounds.Zip(rendered).ToDictionary(pair => pair.First, pair => pair.Second);
    }

    private static Note SoundOf(Note note) => note with { Start = 0, Loudness = 1 };

    private void AddTrack(Track track, Dictionary<(Instrument, Note), float[]> sounds, float[] stereo, int from, int to)
    {
        var (right, left) = MathF.SinCos((track.Pan + 1) * MathF.PI / 4);
        var passes = _recipe.Loop ? (int)Math.Ceiling(Seconds / track.Seconds) : 1;
        for (var pass = 0; pass < passes; pass++)
        {
            foreach (var note in track.Notes)
            {
                var start = SamplesIn(pass * track.Seconds + note.Start);
                if (start >= SamplesIn(Seconds))
                    return;
                if (start >= to)
                    continue;

                var mono = sounds[(track.Instrument, SoundOf(note))];
                var (first, last) = (Math.Max(start, from), Math.Min(start + AudioMixer.Channels * mono.Length, to));
                if (first < last)
                    Add(mono.AsSpan((first - start) / AudioMixer.Channels), left * note.Loudness, right * note.Loudness, stereo.AsSpan(first..last));
            }
        }
    }

    private static void Add(ReadOnlySpan<float> mono, float left, float right, Span<float> stereo)
    {
        for (var i = 0; i < Math.Min(mono.Length, stereo.Length / 2); i++)
        {
            stereo[2 * i] += mono[i] * left;
            stereo[2 * i + 1] += mono[i] * right;
        }
    }

    private sealed record Track(Instrument Instrument, List<Note> Notes, double Seconds, float Pan);
}
