/*
 * Ties a parameter's name and type to the hash its value is stored under.
 */
namespace Gemlace.Engine;

public enum AnimatorParameterType
{
    Trigger,
    Bool,
    Int,
    Float,
}

public sealed record AnimatorParameter(string Name, AnimatorParameterType Type)
{
    public int Hash { get; } = Animator.Hash(Name);
}
