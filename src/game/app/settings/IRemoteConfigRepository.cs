using System.Diagnostics.CodeAnalysis;

namespace Core.RemoteSettings;

/// <summary>The values that the server sets, by key. Read them again on <see cref="RemoteConfigEvent.UPDATE"/>.</summary>
internal interface IRemoteConfigRepository
{
    /// <summary>The remote value, or <paramref name="value"/> when there is none.</summary>
    [return: NotNullIfNotNull(nameof(value))]
    T? Get<T>(string? key, T? value);

    bool TryGet<T>(string? key, [MaybeNullWhen(false)] out T value);
}
