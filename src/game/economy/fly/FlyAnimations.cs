using System.Diagnostics.CodeAnalysis;

namespace Core.Fly;

/// <summary>The flights that can be asked for by name.</summary>
internal sealed class FlyAnimations : DataAsset
{
    private readonly List<FlyAnimation> _animations = [];

    public bool TryGetAnimation(string animName, [NotNullWhen(true)] out FlyAnimation? animation) =>
        (animation = _animations.Find(candidate => candidate.AssetName == animName)) is not null;
}
