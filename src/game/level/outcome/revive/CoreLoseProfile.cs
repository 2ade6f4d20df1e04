using Newtonsoft.Json;

namespace Game.Gameplay;

/// <summary>Remembers the one free revive of a player's life.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class CoreLoseProfile : ProfileRecord
{
    [JsonProperty("LoseForFreeRevive")]
    private bool _loseForFreeRevive;

    [JsonProperty("TutorialArrowShown")]
    private bool _tutorialArrowShown;

    /// <summary>The player has lost once, which uses the free revive up whether or not it was taken.</summary>
    public bool LoseForFreeRevive
    {
        get => _loseForFreeRevive;
        set => Set(ref _loseForFreeRevive, value);
    }

    public bool TutorialArrowShown
    {
        get => _tutorialArrowShown;
        set => Set(ref _tutorialArrowShown, value);
    }
}
