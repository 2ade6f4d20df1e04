/*
 * Carries the event's look as read from JSON, where a missing prefab reference stays null.
 * PlinkoModel and PlinkoResultAction take AssetId straight from Start, Main, Info and Finish, so
 * each must be set before its window opens.
 */
using Newtonsoft.Json;

namespace Game.MiniGames.Plinko;

[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class PlinkoVisual : IMiniGameVisual
{
    [JsonProperty("Start")] public PrefabReference? Start { get; init; }

    [JsonProperty("Widget")] public PrefabReference? Widget { get; init; }

    [JsonProperty("Main")] public PrefabReference? Main { get; init; }

    [JsonProperty("Reward")] public PrefabReference? Reward { get; init; }

    [JsonProperty("Finish")] public PrefabReference? Finish { get; init; }

    [JsonProperty("Info")] public PrefabReference? Info { get; init; }

    [JsonProperty("IconSet")] public string? IconSet { get; init; }

    [JsonProperty("ResultState")] public string ResultState { get; init; } = "MetaState";

    [JsonProperty("Injections")] public InjectionSettings? InjectionsSettings { get; init; }

    /// <summary>
    /// With no settings given, each read builds a new default object.
    /// </summary>
    public InjectionSettings Injections => InjectionsSettings ?? new InjectionSettings();
}
