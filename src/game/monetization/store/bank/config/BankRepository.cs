/*
 * Indexes the bank settings in one dictionary, under the bank's id and under the asset id of its
 * reference item, so both Get overloads search the same map. The constructor registers the
 * settings it is given, and Register and Unregister change the map later. A remote configuration
 * update refreshes the settings that the map holds.
 */
namespace Game.Bank;

/// <summary>Finds a bank by its id or its item. Of two banks under one key, the first registered holds.</summary>
internal sealed class BankRepository
{
    private readonly Dictionary<string, BankSettings> _settings = [];
    private readonly IRemoteConfigRepository? _repository;

    public BankRepository(IEnumerable<BankSettings> settings, IRemoteConfigRepository? repository = null)
    {
        _repository = repository;
        foreach (var bank in settings)
            Register(bank);
    }

    public void Register(BankSettings settings)
    {
        foreach (var key in KeysOf(settings.Config))
            _settings.TryAdd(key, settings);
    }

    public void Unregister(BankSettings settings)
    {
        // Removes a key only while it points at these settings: a bank that lost the key to an
        // earlier one must not take it from the holder.
        foreach (var key in KeysOf(settings.Config).Where(key => _settings.GetValueOrDefault(key) == settings))
            _settings.Remove(key);
    }

    public BankConfig? Get(string id) => _settings.GetValueOrDefault(id)?.Config;

    public BankConfig? Get(ItemReference reference) => reference.AssetId is { } id ? Get(id) : null;

    /// <summary>
    /// Gives up to two keys; a missing reference drops out as null, and a blank id is filtered out.
    /// </summary>
    private static IEnumerable<string> KeysOf(BankConfig config) =>
        new[] { config.ID, config.Reference?.AssetId }.OfType<string>().Where(key => !string.IsNullOrWhiteSpace(key));

    [EventHandler(RemoteConfigEvent.UPDATE)]
    private void OnRemoteConfigUpdate()
    {
        if (_repository is null)
            return;

        foreach (var settings in _settings.Values)
            settings.Refresh(_repository);
    }
}
