/*
 * Carries the presentation settings of a Flasks campaign as private fields with JSON names, read
 * through getters that have no setters. It holds references and strings only and checks none of
 * them, so a reader has to reckon with the initial values: null, empty or, for the notice, a
 * default.
 */
using Newtonsoft.Json;

namespace Game.Flasks;

/// <summary>The event's windows, its widget and where it goes, and the tutorial's hints.</summary>
internal sealed class FlasksMetaVisual
{
    /// <summary>
    /// The null! only quiets the compiler: until a value is assigned, this and the other references
    /// set so are null despite their type.
    /// </summary>
    [JsonProperty("Widget")] private PrefabReference _widget = null!;
    [JsonProperty("Start")] private PrefabReference _start = null!;
    [JsonProperty("Main")] private PrefabReference _main = null!;
    [JsonProperty("Info")] private PrefabReference _info = null!;
    [JsonProperty("Rewards")] private PrefabReference _rewards = null!;
    [JsonProperty("Restart")] private PrefabReference _restart = null!;
    /// <summary>
    /// The one reference here that starts with a usable value, the common text notice.
    /// </summary>
    [JsonProperty("Notice")] private PrefabReference _notice = new(TextNoticeModel.DEFAULT_NOTICE);
    [JsonProperty("WidgetRoot")] private string _widgetRoot = "";
    /// <summary>
    /// Hints start empty, and steps 2 and 7 have no field, so match them by number and not by
    /// position.
    /// </summary>
    [JsonProperty("Step1Hint")] private string _step1Hint = "";
    [JsonProperty("Step3Hint")] private string _step3Hint = "";
    [JsonProperty("Step4Hint")] private string _step4Hint = "";
    [JsonProperty("Step5Hint")] private string _step5Hint = "";
    [JsonProperty("Step6Hint")] private string _step6Hint = "";
    [JsonProperty("Step8Hint")] private string _step8Hint = "";
    [JsonProperty("Step9Hint")] private string _step9Hint = "";

    public PrefabReference Widget => _widget;

    public PrefabReference Start => _start;

    public PrefabReference Main => _main;

    public PrefabReference Info => _info;

    public PrefabReference Rewards => _rewards;

    public PrefabReference Restart => _restart;

    /// <summary>The notice shown when a flask cannot be paid for.</summary>
    public PrefabReference Notice => _notice;

    public string WidgetRoot => _widgetRoot;

    public string Step1Hint => _step1Hint;

    public string Step3Hint => _step3Hint;

    public string Step4Hint => _step4Hint;

    public string Step5Hint => _step5Hint;

    public string Step6Hint => _step6Hint;

    public string Step8Hint => _step8Hint;

    public string Step9Hint => _step9Hint;
}
