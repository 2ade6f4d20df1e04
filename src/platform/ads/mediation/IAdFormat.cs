namespace Gemlace.Platform;

/// <summary>What the SDK knows of a loaded ad.</summary>
/// <param name="Placement">The name it was shown under; empty before that, and for a banner.</param>
/// <param name="Revenue">In US dollars.</param>
public sealed record AdInfo(string Network, string CreativeId, string Placement, string Format, double Revenue);

public sealed record AdError(int Code, string Message, string LoadFailure = "")
{
    public const int NoFill = 204;
    public const int NotReady = -24;
    public const int DisplayFailure = -4205;
    public const int NetworkError = -1000;
    public const int NetworkTimeout = -1001;
    public const int NoNetwork = -1009;
}

/// <summary>What all ad formats share. Every event names its ad unit first.</summary>
public interface IAdFormat
{
    event Action<string, AdInfo>? Loaded;

    event Action<string, AdError>? LoadFailed;

    event Action<string, AdInfo>? Clicked;

    event Action<string, AdInfo>? RevenuePaid;

    /// <summary>Gives the id under which the creative can be reported for review.</summary>
    event Action<string, string, AdInfo>? ReviewCreativeIdGenerated;

    void SetExtraParameter(string unitId, string key, string value);

    /// <summary>Hands an object, such as a header bid, to the unit's next load.</summary>
    void SetLocalExtraParameter(string unitId, string key, object? value);
}
