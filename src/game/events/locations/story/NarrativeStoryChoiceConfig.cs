using Newtonsoft.Json;

namespace Game.EventLocations;

/// <summary>One answer to an interaction of a story: its icon, whether it is right, and the level or price it leads to.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class NarrativeStoryChoiceConfig
{
    [JsonProperty("Id")] private string _id = "";
    [JsonProperty("Icon")] private SpriteReference? _icon;
    [JsonProperty("Result")] private NarrativeStoryChoiceResult _result = NarrativeStoryChoiceResult.Wrong;
    [JsonProperty("LevelIndex")] private int _levelIndex = -1;
    [JsonProperty("PlayCost")] private List<ConsumablePack> _playCost = [];
    [JsonProperty("PlayAdCost")] private bool _playAdCost;

    /// <summary>Unique within its interaction; saved in the story's state and named by anchors and analytics.</summary>
    public string Id => _id;

    public SpriteReference? Icon => _icon;

    public NarrativeStoryChoiceResult Result => _result;

    /// <summary>The index of the location's level that the choice opens; -1 for none.</summary>
    public int LevelIndex => _levelIndex;

    public bool HasLevel => _levelIndex >= 0;

    /// <summary>The price of a choice without a level; a choice with one is priced by its level.</summary>
    public IReadOnlyList<ConsumablePack> PlayCost => _playCost;

    public bool PlayAdCost => _playAdCost;

    public bool IsWrong => _result == NarrativeStoryChoiceResult.Wrong;

    public bool IsCorrect => _result is NarrativeStoryChoiceResult.Correct or NarrativeStoryChoiceResult.PremiumCorrect;

    public NarrativeStoryChoiceConfig SetId(string id)
    {
        _id = id;
        return this;
    }

    public NarrativeStoryChoiceConfig SetResult(NarrativeStoryChoiceResult result)
    {
        _result = result;
        return this;
    }

    public NarrativeStoryChoiceConfig SetIcon(SpriteReference? icon)
    {
        _icon = icon;
        return this;
    }

    public NarrativeStoryChoiceConfig SetLevelIndex(int index)
    {
        _levelIndex = index;
        return this;
    }

    public NarrativeStoryChoiceConfig SetPlayAdCost(bool playAdCost)
    {
        _playAdCost = playAdCost;
        return this;
    }

    /// <summary>Adds a price; an amount below 1 is ignored.</summary>
    public NarrativeStoryChoiceConfig AddPlayCost(ConsumablePack pack)
    {
        if (pack.Amount >= 1)
            _playCost.Add(pack);
        return this;
    }
}
