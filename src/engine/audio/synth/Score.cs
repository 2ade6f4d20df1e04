namespace Gemlace.Engine;

/// <summary>A checked recipe with its notes timed in seconds. Its length is known at once; rendering takes a while.</summary>
internal sealed class Score
{
    private const double LongestSeconds = 300;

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

    /// <summary>Interleaved stereo samples.</summary>
    public float[] Render()
    {
        var tail = _recipe.Loop ? _tracks.Max(track => track.Instrument.Release) + Reverb.TailSeconds : 0;
        var stereo = new float[SamplesIn(Seconds + tail)];
        foreach (var track in _tracks)
            AddTrack(track, stereo);
        if (_recipe.Reverb > 0)
            Reverb.Apply(stereo, _recipe.Reverb);

        // What still rings at the end of a loop is heard over its beginning.
        var length = SamplesIn(Seconds);
        for (var i = length; i < stereo.Length; i++)
            stereo[i % length] += stereo[i];
        Array.Resize(ref stereo, length);

        Normalize(stereo, Mathf.Clamp01(_recipe.Peak));
        return stereo;
    }

    private static int SamplesIn(double seconds) => AudioMixer.Channels * (int)Math.Round(seconds * AudioMixer.SampleRate);

    private static void Normalize(Span<float> samples, float peak)
    {
        var loudest = 1e-6f;
        foreach (var sample in samples)
            loudest = Math.Max(loudest, Math.Abs(sample));
        foreach (ref var sample in samples)
            sample *= peak / loudest;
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

    private void AddTrack(Track track, Span<float> stereo)
    {
        // Music repeats itself, so each different note is rendered once.
        var rendered = new Dictionary<Note, float[]>();
        var (right, left) = MathF.SinCos((track.Pan + 1) * MathF.PI / 4);
        var passes = _recipe.Loop ? (int)Math.Ceiling(Seconds / track.Seconds) : 1;
        for (var pass = 0; pass < passes; pass++)
        {
            foreach (var note in track.Notes)
            {
                var start = pass * track.Seconds + note.Start;
                if (SamplesIn(start) >= SamplesIn(Seconds))
                    return;

                var sound = note with { Start = 0, Loudness = 1 };
                if (!rendered.TryGetValue(sound, out var mono))
                    rendered[sound] = mono = track.Instrument.Render(sound);
                Add(mono, left * note.Loudness, right * note.Loudness, stereo[SamplesIn(start)..]);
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
