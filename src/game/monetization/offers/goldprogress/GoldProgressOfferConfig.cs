using Game.Notifications;
using Game.Score;
using Newtonsoft.Json;

namespace Game.Offers;

internal sealed class GoldProgressOfferConfig : OfferConfig
{
    /// <summary>The sources of points. The first one's item is the offer's score.</summary>
    public required IReadOnlyList<ScoreConfig> ScoreConfigs { get; init; }

    public IReadOnlyList<GoldProgressOfferSegment> StagesSegmentation
    {
        get;
        init
        {
            field = value;
            foreach (var (index, segment) in value.Index())
                (segment.PrevSegment, segment.NextSegment) = (value.ElementAtOrDefault(index - 1), value.ElementAtOrDefault(index + 1));
        }
    } = [];

    /// <summary>The reminders that the climb has begun and that it is about to end.</summary>
    public IReadOnlyList<NotificationData> Notifications { get; init; } = [];

    /// <summary>The template of the offer's row in the events hub. Without one it is not listed there.</summary>
    public PrefabReference? EventHubWidget { get; init; }

    public override Type ModelType => typeof(GoldProgressOfferModel);

    public NotificationData? GetNotification(string id) => Notifications.FirstOrDefault(data => data.ID.EndsWith(id, StringComparison.Ordinal));

    public void SerializeStagesSegmentation() => EngineExtensions.SerializeToClipboard(
        Newtonsoft.Json.Linq.JToken.FromObject(StagesSegmentation, JsonSerializer.Create(Json.SETTINGS)),
        $"offer_{AssetName}_stagesSegmentation");
}

[JsonPolymorph]
internal sealed class GoldProgressOfferSettings : TriggerOfferSettings
{
    public override Type ControllerType => typeof(GoldProgressOfferController);
}
