using Gemlace.Platform;
using Newtonsoft.Json;

namespace Core.Reporting;

/// <summary>How much is reported in one environment. Remote configuration may replace it, also for the next launch.</summary>
internal sealed class ErrorReportingConfig : HashObject
{
    private const float DEFAULT_STARTUP_TRACES_SAMPLE_RATE = 0.1f;
    private const string PreferenceKey = $"System.{IErrorReporter.Name}.Configuration";

    [JsonProperty("Environment")] private ErrorReportingEnvironment _environment;
    [JsonProperty("CaptureInEditor")] private bool _captureInEditor;
    [JsonProperty("SampleRate")] private float _sampleRate;
    [JsonProperty("TracesSampleRate")] private float _tracesSampleRate;

    // Always written, so that a rate of 0 is told apart from a missing one.
    [JsonProperty("StartupTracesSampleRate", DefaultValueHandling = DefaultValueHandling.Include)]
    private float _startupTracesSampleRate = DEFAULT_STARTUP_TRACES_SAMPLE_RATE;

    [JsonProperty("MaxBreadcrumbs")] private int _maxBreadcrumbs;
    [JsonProperty("EventLimit")] private int _eventLimit;

    /// <summary>Its key in remote configuration.</summary>
    public string ID => IDFor(_environment);

    public ErrorReportingEnvironment Environment => _environment;

    public bool CaptureInEditor => _captureInEditor;

    public float SampleRate => _sampleRate;

    public float TracesSampleRate => _tracesSampleRate;

    public float StartupTracesSampleRate => _startupTracesSampleRate;

    public int MaxBreadcrumbs => _maxBreadcrumbs;

    /// <summary>The error event of this number, and every later one of the process, is dropped.</summary>
    public int EventLimit => _eventLimit;

    public static string IDFor(ErrorReportingEnvironment environment) => $"{nameof(ErrorReportingConfig)}_{environment}";

    /// <summary>A record that lets nothing through but start-up transactions.</summary>
    public static ErrorReportingConfig CreateDefault(ErrorReportingEnvironment environment) => new()
    {
        _environment = environment,
        _startupTracesSampleRate = environment == ErrorReportingEnvironment.Production ? DEFAULT_STARTUP_TRACES_SAMPLE_RATE : 1,
    };

    public static void Persist(ErrorReportingConfig config) => Preferences.SetString(PreferenceKey, Json.Serialize(config));

    public static void DeletePersist() => Preferences.DeleteKey(PreferenceKey);

    /// <summary>The saved record, if there is one for the environment.</summary>
    public static ErrorReportingConfig? CreatePersist(ErrorReportingEnvironment environment)
    {
        var text = Preferences.GetString(PreferenceKey);
        if (string.IsNullOrWhiteSpace(text))
            return null;

        try
        {
            var config = Json.Deserialize<ErrorReportingConfig>(text);
            if (config?.Environment == environment)
                return config;

            DeletePersist();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        return null;
    }

    /// <summary>Copies the record to the clipboard, in the form that remote configuration takes.</summary>
    public void SerializeSettings() =>
        Application.Clipboard = Json.Serialize(new Dictionary<string, ErrorReportingConfig> { [ID] = this }, Formatting.Indented);
}
