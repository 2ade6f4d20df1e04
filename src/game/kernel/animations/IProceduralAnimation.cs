using System.Collections;

namespace Game.CoreKernel.AnimationsGraph.Animations;

/// <summary>An animation driven by a context object rather than by fields of its own.</summary>
internal interface IProceduralAnimation<in TContext>
{
    IEnumerator Play(TContext context);
}
