/*
 * Keeps the running summary of a start, from which a snapshot can be taken at any moment. ToJson
 * first bounds an entry's data, Apply then folds it into the state and tells whether it deserves a
 * line, and Snapshot copies the result out. Pause and network are not touched by Apply; they are
 * set from outside.
 */
using Newtonsoft.Json.Linq;

namespace Core.Reporting;

/// <summary>What the entries of a start add up to so far, and how their data becomes JSON.</summary>
internal sealed class StartupState
{
    private const int MaxKeys = 64;
    /// <summary>
    /// Longer text is cut to 256 characters, or to 255 when the 256th is the first half of a
    /// surrogate pair, since the journal's strict UTF-8 would fail on it.
    /// </summary>
    private const int MaxTextLength = 256;
    private const int MaxItems = 32;
    private const int MaxCohorts = 64;

    private readonly JObject _cohorts = [];
    private JToken? _setupSnapshot;
    private JToken? _levelsSnapshot;
    private string _failureReason = "";

    public string Stage { get; private set; } = StartupJournal.DefaultStage;

    public bool IsPaused { get; set; }

    /// <summary>The reachability that was last seen.</summary>
    public string Network { get; set; } = CurrentNetwork;

    public static string CurrentNetwork =>
        !Device.IsNetworkReachable ? "NotReachable" : Device.Mobile ? "ReachableViaCarrierDataNetwork" : "ReachableViaLocalAreaNetwork";

    /// <summary>
    /// Keeps the first 64 pairs, and gives an empty object for null.
    /// </summary>
    public static JObject ToJson(IReadOnlyDictionary<string, object?>? data) =>
        new(data?.Take(MaxKeys).Select(pair => new JProperty(pair.Key, ToToken(pair.Value))) ?? []);

    /// <summary>Takes an entry in. False for a snapshot that repeats the last of its kind, which is not worth a line.</summary>
    public bool Apply(string name, string stage, JObject data)
    {
        switch (name)
        {
            case "setup_snapshot":
                // Snapshots, cohorts and timeouts return before the stage is set, so they leave
                // Stage at that of the last other entry.
                return Replace(ref _setupSnapshot, data);
            case "levels_snapshot":
                return Replace(ref _levelsSnapshot, data);
            case "ab_cohort":
                if (data.TextOf("id") is { Length: > 0 } id && _cohorts.Count < MaxCohorts)
                    _cohorts[id] = data["cohort"];
                return true;
            case "timeout":
                // The first cause that stopped the start stays: a timeout after an interrupting
                // exception changes nothing, while such an exception does replace a timeout.
                if (_failureReason != "exception")
                    _failureReason = "timeout";
                return true;
            case "manifest_loaded":
                _cohorts.RemoveAll();
                break;
            case "exception" when data.IsTrue("interrupted"):
                _failureReason = "exception";
                break;
        }

        Stage = stage;
        return true;
    }

    /// <summary>
    /// The trees are cloned, so later entries do not change a snapshot already handed out.
    /// </summary>
    public JObject Snapshot() => new()
    {
        ["setup"] = _setupSnapshot?.DeepClone(),
        ["levels"] = _levelsSnapshot?.DeepClone(),
        ["ab_cohorts"] = _cohorts.DeepClone(),
        ["failure_reason"] = _failureReason,
        ["lifecycle"] = IsPaused ? "background" : "",
        ["network"] = Network,
    };

    private static bool Replace(ref JToken? last, JObject data)
    {
        // Compares with the latest only, so A, A, B, A yields three lines. The first one is
        // compared with null and is always kept.
        if (JToken.DeepEquals(last, data))
            return false;

        last = data.DeepClone();
        return true;
    }

    private static JToken ToToken(object? value) => value switch
    {
        null => JValue.CreateNull(),
        string text => Shorten(text),
        IEnumerable<string> texts => new JArray(texts.Take(MaxItems).Select(ToToken)),
        _ => JToken.FromObject(value),
    };

    // Half of a surrogate pair could not be encoded.
    private static string Shorten(string text) => text.Length <= MaxTextLength
        ? text
        : text[..(char.IsHighSurrogate(text[MaxTextLength - 1]) ? MaxTextLength - 1 : MaxTextLength)];
}
