using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>The definition of one offer. Its file declares an id, because saved records refer to it.</summary>
internal class OfferConfig : AssetReferenceDataAsset<OfferReference>
{
    private readonly OfferTiming _timing = new NoTiming();
    private readonly OfferSettings _settings = new TriggerOfferSettings();
    private readonly OfferBalance _balance = new();
    private readonly OfferVisual _visual = new();
    private readonly OfferRewardScreen? _rewardScreen = null;

    public OfferRetention Retention { get; init; } = OfferRetention.KeepD30;

    public OfferTiming Timing => _timing.Get();

    public OfferSettings Settings => _settings.Get();

    public OfferBalance Balance => _balance.Get();

    public OfferVisual Visual => _visual.Get();

    public OfferRewardScreen? RewardScreen => _rewardScreen?.Get();

    public virtual Type ModelType => typeof(OfferModel);

    /// <summary>Offers the server's replacements, and answers whether any part now waits for <see cref="Apply"/>.</summary>
    public bool Alter(OfferTiming? timing, OfferSettings? settings, OfferBalance? balance, OfferVisual? visual)
    {
        _timing.Set(timing);
        _settings.Set(settings);
        _balance.Set(balance);
        _visual.Set(visual);
        return _timing.Pending || _settings.Pending || _balance.Pending || _visual.Pending;
    }

    /// <inheritdoc cref="Alter(OfferTiming, OfferSettings, OfferBalance, OfferVisual)"/>
    public bool Alter(IRemoteConfigRepository repository) => Alter(
        repository.Get<OfferTiming>(RemoteKey("timing"), null),
        repository.Get<OfferSettings>(RemoteKey("settings"), null),
        repository.Get<OfferBalance>(RemoteKey("balance"), null),
        repository.Get<OfferVisual>(RemoteKey("visual"), null));

    public void Apply()
    {
        _timing.Apply();
        _settings.Apply();
        _balance.Apply();
        _visual.Apply();
    }

    public void SerializeTiming() => CopyParameter("timing", Timing);

    public void SerializeSettings() => CopyParameter("settings", Settings);

    public void SerializeBalance() => CopyParameter("balance", Balance);

    public void SerializeVisual() => CopyParameter("visual", Visual);

    private string RemoteKey(string part) => $"offer_{AssetName}_{part}";

    /// <summary>Puts on the clipboard the remote parameter that would override the part.</summary>
    private void CopyParameter(string name, HashObject part)
    {
        part.OnBeforeSave();
        EngineExtensions.SerializeToClipboard(JsonPolymorph.Serialize(part, JsonSerializer.Create(Json.SETTINGS)), RemoteKey(name));
    }

    // A part has to exist locally to carry a remote replacement.
    private sealed class NoTiming : OfferTiming
    {
        public override Type? TimerType => null;
    }
}
