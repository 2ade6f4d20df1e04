using Game.Offers;

namespace Game.MiniGames.Plinko;

/// <summary>A campaign that brings a Plinko event, and the offer that sells its currency.</summary>
[LCSupertype(Supertype)]
internal sealed class LoadablePlinkoConfig : LCConfig
{
    public const string Supertype = "LoadablePlinko";

    public required PlinkoConfig PlinkoConfig { get; init; }

    public required OfferConfig OfferConfig { get; init; }

    public override Type ProfileType => typeof(LoadablePlinkoProfile);

    public override Type RecordType => typeof(LoadablePlinkoRecord);

    public override Type ModelType => typeof(LoadablePlinkoModel);
}
