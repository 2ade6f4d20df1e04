namespace Gemlace.Engine;

/// <summary>A checked recipe with its notes timed in seconds. Its length is known at once; rendering takes a while.</summary>
internal sealed class Score
{
    private const double LongestSeconds = 300;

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
    /// a half held 31 MB as floating point numbers for as long as the run, and holds under 3 MB so. Nor is the mix ever
    /// held whole on the way, which cost the process's peak 25 to 33 MB while a theme was rendered: it is made twice, a
    /// few seconds at a time, once to find its loudest sample and once to be packed at the scale that this gives.
    /// </summary>
    public PackedSamples Render()
    {
        var tail = _recipe.Loop ? _tracks.Max(track => track.Instrument.Release) + Reverb.TailSeconds : 0;
        var (length, mixed) = (SamplesIn(Seconds), SamplesIn(Seconds + tail));
        var sounds = RenderSounds();

        // What still rings at the end of a loop is heard over its beginning, which is kept until the end is mixed.
        var beginning = new float[Math.Min(length, mixed - length)];
        var loudest = 1e-6f;
        // Both passes mix into one window, a few megabytes for a theme, rather than each into its own.
        var window = new float[Math.Min(mixed, Sharing.MaxDegreeOfParallelism * Mixing.SliceSamples)];
        new Mixing(this, sounds, mixed, window).ReadAll((from, samples, count) =>
        {
            for (var i = 0; i < count; i++)
            {
                var at = from + i;
                if (at < beginning.Length)
                    beginning[at] = samples[i];
                else if (at < length)
                    loudest = Math.Max(loudest, Math.Abs(samples[i]));
                else
                    beginning[at % length] += samples[i];
            }
        });
        foreach (var sample in beginning)
            loudest = Math.Max(loudest, Math.Abs(sample));

        // Scaled so that the loudest sample reaches the peak.
        var packer = new PackedSamples.Packer(length, Mathf.Clamp01(_recipe.Peak) / loudest * short.MaxValue);
        new Mixing(this, sounds, length, window).ReadAll((from, samples, count) =>
        {
            if (from < beginning.Length)
                beginning.AsSpan(from, Math.Min(count, beginning.Length - from)).CopyTo(samples);
            packer.Add(samples, count, Sharing);
        });
        return packer.Finish();
    }

    private static int SamplesIn(double seconds) => AudioMixer.Channels * (int)Math.Round(seconds * AudioMixer.SampleRate);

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

    // Into the samples from the given one on that the slice holds.
    private void AddTrack(Track track, Dictionary<(Instrument, Note), float[]> sounds, Span<float> slice, int from)
    {
        var (right, left) = MathF.SinCos((track.Pan + 1) * MathF.PI / 4);
        var to = from + slice.Length;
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
                    Add(mono.AsSpan((first - start) / AudioMixer.Channels), left * note.Loudness, right * note.Loudness, slice[(first - from)..(last - from)]);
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

    /// <summary>
    /// The mix with its room, from its first sample on, a few seconds at a time: the slices of time in those seconds are
    /// laid out at once, each sample still adding its notes in order, and the room then hears them in order.
    /// </summary>
    private sealed class Mixing
    {
        // About a second, in whole blocks of packed samples, so that a packer can take what is handed on as it comes.
        public const int SliceSamples = PackedSamples.Packer.BlockSamples * 24;

        private readonly Score _score;
        private readonly Dictionary<(Instrument, Note), float[]> _sounds;
        private readonly int _length;
        private readonly float[] _window;
        private readonly Reverb? _room;

        /// <param name="window">Where the mix is laid out, a few slices at a time: at least a slice long, or the whole length.</param>
        public Mixing(Score score, Dictionary<(Instrument, Note), float[]> sounds, int length, float[] window)
        {
            (_score, _sounds, _length, _window) = (score, sounds, length, window);
            _room = score._recipe.Reverb > 0 ? new Reverb(score._recipe.Reverb) : null;
        }

        /// <summary>
        /// Hands on every sample in order, from the start of an array that is used again afterwards, with the index of
        /// the first and how many there are.
        /// </summary>
        public void ReadAll(Action<int, float[], int> take)
        {
            for (var start = 0; start < _length; start += _window.Length)
            {
                var count = Math.Min(_window.Length, _length - start);
                var slices = (count + SliceSamples - 1) / SliceSamples;
                Parallel.For(0, slices, Sharing, index =>
                {
                    var slice = _window.AsSpan(index * SliceSamples, Math.Min(SliceSamples, count - index * SliceSamples));
                    slice.Clear();
                    foreach (var track in _score._tracks)
                        _score.AddTrack(track, _sounds, slice, start + index * SliceSamples);
                });
                _room?.Apply(_window.AsSpan(0, count));
                take(start, _window, count);
            }
        }
    }
}
