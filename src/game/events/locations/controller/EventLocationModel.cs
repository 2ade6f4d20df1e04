using Module.Game.EventsHub;

namespace Game.EventLocations;

/// <summary>The levels of a location and how far the player is through them.</summary>
internal class EventLocationModel(AbstractEventLocationController controller)
{
    public EventLocationConfig Config { get; } = controller.Config;

    public EventLocationRecord Record { get; } = controller.Record;

    public EventLocationVisualRecord VisualRecord { get; } = controller.VisualRecord;

    public EventLocationParams Params { get; } = controller.Params;

    public EventStatus Status => Record.Status;

    /// <summary>The first open level that is not won yet.</summary>
    public EventLocationLevelRecord? NextLevel =>
        Record.Levels.FirstOrDefault(level => level.Status is EventLocationLevelStatus.Initial or EventLocationLevelStatus.NotCompleted);

    public virtual bool IsAllLevelsCompleted => Record.Levels.All(level => level.IsCompleted);

    public virtual float Progress => Record.Levels.Count == 0 ? 0 : (float)CompletedLevelsCount / Record.Levels.Count;

    public virtual int TotalLevelsCount => Record.Levels.Count;

    public virtual int CompletedLevelsCount => Record.Levels.Count(level => level.IsCompleted);

    public bool IsCompletedToStay => Progress >= Config.ProgressToStay;

    /// <summary>Levels open one after another.</summary>
    protected virtual bool LinearProgression => true;

    private int FirstIndex => Config.Levels.Count == 0 ? 0 : Config.Levels.Min(level => level.Index);

    public virtual void OnProduce()
    {
    }

    /// <summary>Fresh records from the configuration; with a linear path only the first level is open.</summary>
    public void InitializeRecords()
    {
        Record.RewardApplied = false;
        Record.Levels = [.. Config.Levels.Select(level => new EventLocationLevelRecord(
            level.Id, level.Index, LinearProgression && level.Index == FirstIndex ? EventLocationLevelStatus.Initial : EventLocationLevelStatus.Unknown))];
        VisualRecord.Status = EventStatus.Initial;
        VisualRecord.ResetLevels(Record);
    }

    /// <summary>
    /// Marks won again the levels of a finished round that an old save's "Play again" opened, when every one of them
    /// was won once; answers whether it did.
    /// </summary>
    public virtual bool CloseReopenedRound()
    {
        if (Record.Levels.Count == 0 || !Record.Levels.All(level => level.CompletionsCounter > 0))
            return false;

        foreach (var level in Record.Levels)
            level.Status = EventLocationLevelStatus.Completed;
        return true;
    }

    public virtual void ResetProgress()
    {
        InitializeRecords();
        OnProduce();
    }

    public void ResetLevels()
    {
        foreach (var config in Config.Levels)
        {
            if (Record.GetLevel(config.Index) is { } level)
                level.Status = config.Index == FirstIndex || !LinearProgression ? EventLocationLevelStatus.Initial : EventLocationLevelStatus.Unknown;
        }
    }

    /// <summary>Ends the location once; a second ending changes nothing.</summary>
    public void Fulfill(EventStatus status)
    {
        if (Record.IsFulfill)
            return;

        Record.Status = status;
        Record.FulfillTimestamp = TimeMachine.NowUnixSeconds(true);
        OnFulfill();
    }

    public virtual void OnFulfill()
    {
    }

    /// <summary>On a linear path the level with the next higher index opens; gaps in the numbering are skipped.</summary>
    public virtual void OnLevelCompleted(int index)
    {
        if (!LinearProgression)
            return;

        var next = Record.Levels.Where(level => level.Index > index).MinBy(level => level.Index);
        if (next is { Status: EventLocationLevelStatus.Unknown })
            next.Status = EventLocationLevelStatus.Initial;
    }
}
