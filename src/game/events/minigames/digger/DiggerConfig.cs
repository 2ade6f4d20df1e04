using Core.Fly;

namespace Game.MiniGames.Digger;

/// <summary>One Digger event. Its file declares an id, because the instances' records refer to it.</summary>
internal sealed class DiggerConfig : MiniGameConfig<DiggerReference, DiggerBalance>
{
    public DiggerRetention Retention { get; init; } = DiggerRetention.KeepD30;

    public required DiggerVisual Visual { get; init; }

    /// <summary>How the event's icons fly, while an instance runs.</summary>
    public ProjectileConfig? ProjectileConfig { get; init; }

    public override Type ModelType => typeof(DiggerModel);
}
