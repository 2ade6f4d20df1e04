using Newtonsoft.Json;

namespace Game.LevelEditor;

/// <summary>One level's new name in a rename of many.</summary>
internal sealed class LevelRename(string currentName, string targetName)
{
    [JsonProperty("levelID")]
    public string CurrentName { get; } = currentName;

    [JsonProperty("targetLevelID")]
    public string TargetName { get; set; } = targetName;
}
