using Game.Offers;

namespace Game.MiniGames.Plinko;

/// <summary>One Plinko event. Its file declares an id, because the instances' records refer to it.</summary>
internal sealed class PlinkoConfig : MiniGameConfig<PlinkoReference, PlinkoBalance>
{
    public OfferRetention Retention { get; init; } = OfferRetention.KeepD30;

    public required PlinkoVisual Visual { get; init; }

    public override Type ModelType => typeof(PlinkoModel);
}
