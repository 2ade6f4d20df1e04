using Game.CoreKernel.Gemlace.Configs;

namespace Game.CoreKernel.Gemlace;

/// <summary>Plays the board's sounds by kind.</summary>
internal sealed class GemlaceAudioManager(IAudioManager audioManager, Configs.AudioConfig audioConfig)
{
    /// <summary>A sound that comes again within this many seconds goes on climbing.</summary>
    private const double RunGap = 0.3;

    /// <summary>A long run circles among this many of its highest notes.</summary>
    private const int TopNotes = 4;

    private readonly Dictionary<SoundType, (double Time, int Step)> _runs = [];

    public void Play(SoundType type)
    {
        if (!audioConfig.TryGetSound(type, out var sound))
            return;

        var climb = audioConfig.GetClimb(type);
        var step = 0;
        if (climb.Count > 0 && _runs.TryGetValue(type, out var run) && Time.Elapsed - run.Time < RunGap)
        {
            // Many diamonds that land in one frame make one note, not a crash.
            if (Time.Elapsed == run.Time)
                return;

            step = run.Step < climb.Count ? run.Step + 1 : Math.Max(1, climb.Count - TopNotes + 1);
        }

        _runs[type] = (Time.Elapsed, step);
        audioManager.PlaySound(step == 0 ? sound : climb[step - 1]);
    }
}
