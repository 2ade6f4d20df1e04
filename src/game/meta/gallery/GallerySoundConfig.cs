/*
 * Looks up gallery sounds by type in a list searched in order, so the first entry of a type wins
 * over later duplicates.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.Gallery;

internal sealed class GallerySoundConfig
{
    internal enum SoundType
    {
        PageUnlocked,
        LevelCompleted,
        LevelUnlocked,
        PlayLevel,
        StageUnlocked,
    }

    public IReadOnlyList<AudioEntry> Sounds { get; init; } = [];

    public AudioReference? GetSound(SoundType soundType) => Sounds.FirstOrDefault(entry => entry.Type == soundType)?.Reference;

    /// <summary>
    /// False when the type has no entry, or its reference is null or invalid; an invalid one is
    /// still handed out.
    /// </summary>
    public bool TryGetSound(SoundType soundType, [NotNullWhen(true)] out AudioReference? audioReference)
    {
        audioReference = GetSound(soundType);
        return audioReference is not null && audioReference.IsReferenceValid();
    }

    internal sealed record AudioEntry(SoundType Type, AudioReference? Reference);
}
