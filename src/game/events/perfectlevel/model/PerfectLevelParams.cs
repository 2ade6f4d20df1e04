using Game.ExportedContent;

namespace Game.PerfectLevel;

/// <summary>What one instance of the trial runs under: the day its rotation starts and when it ends.</summary>
internal class PerfectLevelParams(long startTimestamp)
{
    public static readonly PerfectLevelParams DEFAULT = new(0);

    private ContentMutex _mutex;

    public int StartDay { get; } = (int)(startTimestamp / 86400);

    public string Campaign { get; set; } = "PerfectLevel";

    /// <summary>Keeps the campaign from being disposed while the trial shows something.</summary>
    public virtual ContentMutex Mutex { get => _mutex; set => _mutex = value; }

    /// <summary>The end of the instance in Unix seconds.</summary>
    public virtual long FinishTimestamp => long.MaxValue;
}
