namespace Gemlace.Engine;

/// <summary>Where a layer of an animator stands.</summary>
/// <param name="FullPathHash">The hash of layer and name, as in "Base Layer.Idle".</param>
/// <param name="NormalizedTime">In plays of the clip: 1 at the end of the first, and rising on after it.</param>
public readonly record struct AnimatorStateInfo(string Name, int NameHash, int FullPathHash, Clip? Clip, float NormalizedTime)
{
    public float Length => Clip?.Length ?? 0;

    public bool IsLooping => Clip?.IsLooping ?? false;

    public bool IsName(AnimatorId name) => name.Hash == NameHash || name.Hash == FullPathHash;

    public override string ToString() => FormattableString.Invariant($"'{Name}' at {NormalizedTime:0.##}");
}
