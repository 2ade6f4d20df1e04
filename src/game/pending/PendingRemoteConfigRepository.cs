/*
 * Leaves callers on their own values: Get hands back the fallback it was given, and TryGet fails
 * with the type's default.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.Pending;

/// <summary>No key has a remote value.</summary>
internal sealed class PendingRemoteConfigRepository : IRemoteConfigRepository
{
    [return: NotNullIfNotNull(nameof(value))]
    public T? Get<T>(string? key, T? value) => value;

    public bool TryGet<T>(string? key, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        return false;
    }
}
