namespace Gemlace.Engine;

/// <summary>Names a state or a parameter: pass the text, or its <see cref="Animator.Hash"/>.</summary>
public readonly record struct AnimatorId(int Hash)
{
    public static implicit operator AnimatorId(int hash) => new(hash);

    public static implicit operator AnimatorId(string name) => new(Animator.Hash(name));
}
