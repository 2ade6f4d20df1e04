namespace Core.Profiles;

/// <summary>What a <see cref="RunProfile{TRecord}"/> needs of the record of one run of a repeating feature.</summary>
internal interface IRunRecord
{
    /// <summary>The asset id of the configuration that the run belongs to.</summary>
    string ConfigId { get; }

    /// <summary>From 1, counted among the runs of the same configuration.</summary>
    int Number { get; }

    /// <summary>The keep flags of the run's retention: 1, 2, 4 and 8 for 7, 14, 30 and 180 days, 16 for the newest run.</summary>
    int RetentionFlags { get; }

    /// <summary>The latest moment the run reached a status, from which the day terms count.</summary>
    long LastTimestamp { get; }
}
