namespace Gemlace.Platform;

public enum AnalyticsAvailability { Available, Disabled, Missing }

public sealed record AnalyticsConsent(bool AnalyticsStorage, bool AdStorage, bool AdUserData, bool AdPersonalization);

/// <summary>The outside analytics service that marketing reads.</summary>
[StandIn(typeof(AnalyticsStandIn))]
public interface IAnalyticsSdk
{
    bool CollectionEnabled { get; set; }

    string? UserId { get; set; }

    AnalyticsConsent? Consent { get; set; }

    Task<AnalyticsAvailability> CheckDependencies();

    Task<string?> GetInstanceId();

    /// <param name="parameters">Each value is a string, a double or a long.</param>
    void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters);
}
