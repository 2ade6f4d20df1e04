using Newtonsoft.Json;

namespace Game.Battlepass.Global;

/// <summary>What the season pass keeps with a run: what its screens last showed, and when a pass was bought.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class BattlepassGlobalData : BattlepassData
{
    /// <summary>The level index at the last automatic display plus 2; -1 before it.</summary>
    [JsonProperty("LevelAutoShow")] public int LevelAutoShow { get; set => Set(ref field, value); } = -1;

    [JsonProperty("VisualScore")] public int VisualScore { get; set => Set(ref field, value); }

    [JsonProperty("WidgetVisualScore")] public int WidgetVisualScore { get; set => Set(ref field, value); }

    /// <summary>The main screen has shown the paid row unlocking.</summary>
    [JsonProperty("PaidVisual")] public bool PaidVisual { get; set => Set(ref field, value); }

    [JsonProperty("StartNotificationTime")] public long StartNotificationTime { get; set => Set(ref field, value); }

    [JsonProperty("FirstPurchaseEvent")] public string? FirstPurchaseEvent { get; set => Set(ref field, value); }

    [JsonProperty("PurchaseTimestamp")] public long PurchaseTimestamp { get; set => Set(ref field, value); }
}
