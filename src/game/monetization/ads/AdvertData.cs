namespace Core.Advert;

/// <summary>Why a load or a display failed, in the SDK's terms.</summary>
internal sealed record AdvertError(int Code, string Message);

/// <summary>One ad event, as the provider describes it to the manager, the placements and the trackers.</summary>
internal readonly record struct AdvertData
{
    public AdvertType Type { get; init; }

    public string? UnitID { get; init; }

    public string? UnitName { get; init; }

    public string? Placement { get; init; }

    public string? Network { get; init; }

    public string? Creative { get; init; }

    public string? ReviewCreativeId { get; init; }

    public string? Format { get; init; }

    /// <summary>In US dollars.</summary>
    public double Revenue { get; init; }

    /// <summary>In milliseconds; 0 when unknown.</summary>
    public int Watchtime { get; init; }

    public AdvertStatus Status { get; init; }

    public AdvertResult Result { get; init; }

    public AdvertError? Error { get; init; }

    public override string ToString() =>
        $"[{Type} ({UnitID})] {Network} ({Creative}) - {Placement} {Status} {Result} "
        + (Error is null ? "" : FormattableString.Invariant($"{Error.Code}:{Error.Message}"));
}
