/*
 * Lists the prefabs and settings that give the event its look. DiggerModel reads the window
 * references when it opens each window, and the stage and loop screens when a reward is stored or
 * shown. The references may be null on loading, and a gap shows only at that use.
 */
using Newtonsoft.Json;

namespace Game.MiniGames.Digger;

[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class DiggerVisual : IMiniGameVisual
{
    [JsonProperty("Welcome")] public PrefabReference? Welcome { get; init; }

    [JsonProperty("Main")] public PrefabReference? Main { get; init; }

    /// <summary>The event's row in the events hub.</summary>
    [JsonProperty("Widget")] public PrefabReference? Widget { get; init; }

    [JsonProperty("Info")] public PrefabReference? Info { get; init; }

    [JsonProperty("IconSet")] public string? IconSet { get; init; }

    [JsonProperty("FinalWindow")] public PrefabReference? FinalWindow { get; init; }

    /// <summary>The state in which the end of the event may be shown.</summary>
    [JsonProperty("ResultState")] public string? ResultState { get; init; }

    [JsonProperty("StageResultScreen")] public PrefabReference? StageResultScreen { get; init; }

    [JsonProperty("LoopResultScreen")] public PrefabReference? LoopResultScreen { get; init; }

    [JsonProperty("Injections")] public InjectionSettings? InjectionsSettings { get; init; }

    /// <summary>
    /// Without configured settings each read makes a new object, so changes to it are not kept.
    /// </summary>
    public InjectionSettings Injections => InjectionsSettings ?? new InjectionSettings();
}
