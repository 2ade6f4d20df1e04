using Newtonsoft.Json;

namespace Game.ExampleEvent;

/// <summary>
/// The example event's campaign: the level from which a player meets it, the coins that its button pays once, and the
/// templates of its hub row and its window.
/// </summary>
[LCSupertype(Supertype)]
internal sealed class LoadableExampleEventConfig : LCConfig
{
    public const string Supertype = "LoadableExampleEvent";

    /// <summary>Until these hold the event has no row, and a player below its level never meets it.</summary>
    [JsonProperty("Requirements")]
    public IReadOnlyList<IRequirement> Requirements { get; init; } = [];

    [JsonProperty("Reward")]
    public Reward Reward { get; init; } = new();

    [JsonProperty("Row")]
    public AssetReference Row { get; init; } = new("");

    [JsonProperty("MainWindow")]
    public AssetReference MainWindow { get; init; } = new("");

    public override Type ProfileType => typeof(LoadableExampleEventProfile);

    public override Type RecordType => typeof(LoadableExampleEventRecord);

    public override Type ModelType => typeof(LoadableExampleEventModel);
}
