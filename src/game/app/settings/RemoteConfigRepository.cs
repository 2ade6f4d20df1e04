/*
 * Looks a key up in the manager's current manifest and converts the JSON parameter found there,
 * keeping no copy of its own. Get builds on TryGet and adds the fallback. A manifest update is
 * passed on as the remote config signal, on which readers ask again.
 */
using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core.RemoteSettings;

/// <summary>Reads remote values from the parameters of the manifest that is current at each call.</summary>
internal sealed class RemoteConfigRepository(EventDispatcher dispatcher) : IRemoteConfigRepository
{
    // Not the constructor: the client's own dependencies read remote values.
    [Inject] private Lazy<KorvaneManager> _korvaneManager = null!;

    /// <summary>
    /// A value that is found can still convert to null, so the fallback is applied in that case
    /// too.
    /// </summary>
    [return: NotNullIfNotNull(nameof(value))]
    public T? Get<T>(string? key, T? value) => TryGet<T>(key, out var remote) ? remote ?? value : value;

    /// <summary>
    /// A JSON null, an array or a failed conversion answers false; a failure is logged, not thrown.
    /// Only objects go through the polymorphic reader and the network serializer.
    /// </summary>
    public bool TryGet<T>(string? key, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        if (string.IsNullOrEmpty(key) || !_korvaneManager.Value.Manifest.TryGetParameter(key, out var parameter))
            return false;

        try
        {
            var serializer = JsonSerializer.Create(Json.NETWORK);
            switch (parameter)
            {
                case JValue { Type: not JTokenType.Null } plain:
                    value = plain.ToObject<T>()!;
                    return true;
                case JObject body:
                    value = JsonPolymorph.Deserialize<T>(body, serializer) ?? body.ToObject<T>(serializer)!;
                    return true;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        return false;
    }

    [EventHandler(ManifestEventSignal.UPDATE)]
    private void OnManifestUpdate() => dispatcher.Dispatch(new SignalEvent(RemoteConfigEvent.UPDATE));
}
