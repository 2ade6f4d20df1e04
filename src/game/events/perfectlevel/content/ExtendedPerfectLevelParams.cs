using Game.PerfectLevel;

namespace Game.ExtendedContent.PerfectLevel;

/// <summary>The trial under a campaign: its rotation starts on the campaign's first day, and it ends with it.</summary>
internal sealed class ExtendedPerfectLevelParams : PerfectLevelParams
{
    public ExtendedPerfectLevelParams(IECModel model, Distribution distribution)
        : base(distribution.MainFrom)
    {
        ECModel = model;
        Distribution = distribution;
        Campaign = model.ID;
    }

    public IECModel ECModel { get; }

    public Distribution Distribution { get; }

    public override long FinishTimestamp => Distribution.MainTill;

    /// <summary>The campaign's own flags, so that the trial's busy moments hold off its disposal.</summary>
    public override ContentMutex Mutex { get => ECModel.Mutex; set => ECModel.Mutex = value; }
}
