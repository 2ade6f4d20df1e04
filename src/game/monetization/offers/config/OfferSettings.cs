using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>When an offer is produced and shown. Each kind of settings names the controller that reads it.</summary>
internal abstract class OfferSettings : RemoteConfig<OfferSettings>
{
    /// <summary>Of the offers that could answer a context, the one with the lowest is asked first.</summary>
    [JsonProperty("Priority")]
    public int Priority { get; init; }

    /// <summary>For an offer shown in place of the bank: declining it opens the bank after all.</summary>
    [JsonProperty("ReopenBankOnClose")]
    public bool ReopenBankOnClose { get; init; }

    public abstract Type ControllerType { get; }
}
