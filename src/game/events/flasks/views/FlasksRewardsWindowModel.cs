namespace Game.Flasks;

/// <summary>Every stage's reward, with the stage in play when it was asked for.</summary>
internal sealed class FlasksRewardsWindowModel(LoadableFlasksModel eventModel, int activeStage, string source, string template)
    : WindowModel(template)
{
    public const string Address = "flasks/RewardsWindow";

    public LoadableFlasksModel EventModel => eventModel;

    /// <summary>The stage in play, from 0; -1 before the first is laid out.</summary>
    public int ActiveStage => activeStage;

    public string Source => source;
}
