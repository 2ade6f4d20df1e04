using System.Diagnostics.CodeAnalysis;

namespace Game.CoreKernel.Gemlace.Configs;

/// <summary>Which sound belongs to which moment of the board game.</summary>
internal sealed class AudioConfig : DataAsset
{
    private readonly List<AudioEntry> _sounds = [];

    public AudioReference? GetSound(SoundType type) => _sounds.Find(entry => entry.Type == type)?.Reference;

    public bool TryGetSound(SoundType type, [NotNullWhen(true)] out AudioReference? reference)
    {
        reference = GetSound(type);
        return !string.IsNullOrEmpty(reference?.AssetId);
    }

    /// <summary>The higher notes that follow a sound when it comes several times in a row.</summary>
    public IReadOnlyList<AudioReference> GetClimb(SoundType type) => _sounds.Find(entry => entry.Type == type)?.Climb ?? [];

    private sealed class AudioEntry
    {
        public SoundType Type { get; init; }

        public AudioReference? Reference { get; init; }

        public List<AudioReference> Climb { get; init; } = [];
    }
}
