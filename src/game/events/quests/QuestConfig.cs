using Newtonsoft.Json;

namespace Game.Quests;

/// <summary>A quest: what it counts, how far for each difficulty, and how the lists show it.</summary>
internal sealed class QuestConfig : AssetReferenceDataAsset<QuestReference>
{
    private readonly Sprite? _icon;

    [JsonConverter(typeof(JsonConverterPolymorphic<QuestTaskConfig>))]
    private readonly QuestTaskConfig? _task;

    private readonly int _easyTarget;
    private readonly int _commonTarget;
    private readonly int _mediumTarget;
    private readonly int _hardTarget;
    private readonly string _locale = "";

    public Sprite? Icon => _icon;

    public QuestTaskConfig? Task => _task;

    /// <summary>The description's text key; its one parameter is the target.</summary>
    public string Locale => _locale;

    public int GetTarget(QuestDifficulty difficulty) => difficulty switch
    {
        QuestDifficulty.Common => _commonTarget,
        QuestDifficulty.Medium => _mediumTarget,
        QuestDifficulty.Hard => _hardTarget,
        _ => _easyTarget,
    };
}
