using Game.Offers;

namespace Game.MiniGames.Digger;

/// <summary>A campaign that brings a Digger event, and the offer that sells its currency.</summary>
[LCSupertype(Supertype)]
internal sealed class LoadableDiggerConfig : LCConfig
{
    public const string Supertype = "LoadableDigger";

    public required DiggerConfig DiggerConfig { get; init; }

    public required OfferConfig OfferConfig { get; init; }

    public override Type ProfileType => typeof(LoadableDiggerProfile);

    public override Type RecordType => typeof(LoadableDiggerRecord);

    public override Type ModelType => typeof(LoadableDiggerModel);
}
