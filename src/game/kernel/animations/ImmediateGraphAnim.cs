using System.Collections;

namespace Game.CoreKernel.AnimationsGraph;

/// <summary>An animation that is over within the step that starts it.</summary>
internal abstract class ImmediateGraphAnim : GraphAnim
{
    public sealed override IEnumerator Play()
    {
        CompleteImmediately();
        yield break;
    }
}
