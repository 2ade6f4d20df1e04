/*
 * Lets an animation sequence create scene nodes, move them between layers and destroy them. Both
 * InstantiateAsync forms give Instantiate a factory; it starts the load, holds the sequence until
 * the load completes and passes the node to onLoaded. The other calls accept null and then do
 * nothing.
 */
using System.Collections;
using System.Numerics;
using AnimationsHelper = Game.CoreKernel.AnimationsGraph.Animations.AnimationsHelper;

namespace Game.CoreKernel.AnimationsGraph;

// Scene objects made, moved between layers and destroyed from within animations.
internal abstract partial class GraphAnim
{
    /// <summary>Instantiates the asset at a place and turn under a parent; the motion waits until it is there.</summary>
    public static IEnumerator InstantiateAsync(AssetReference? reference, Action<Node>? onLoaded, Vector3 position,
        Quaternion rotation, Node? parent) =>
        Instantiate(reference, onLoaded, () => reference!.CreateInstanceAsync(
            new Vector2(position.X, position.Y), AnimationsHelper.AngleAboutZ(rotation), parent));

    /// <summary>
    /// The null-forgiving mark holds because Instantiate checks the reference before it calls the
    /// factory.
    /// </summary>
    public static IEnumerator InstantiateAsync(AssetReference? reference, Action<Node>? onLoaded, Node? parent, bool instantiateInWorldSpace) =>
        Instantiate(reference, onLoaded, () => reference!.CreateInstanceAsync(parent, instantiateInWorldSpace));

    public static void SwitchLayer(Component? component, AnimationsHelper.Layer layer)
    {
        if (component.IsAlive() && component.HasNode)
            SwitchLayer(component.Node, layer);
    }

    public static void SwitchLayer(Node? node, AnimationsHelper.Layer layer)
    {
        if (node.IsAlive())
            AnimationsHelper.SwitchLayer(node, layer);
    }

    public static void Destroy(Node? node) => node?.Destroy();

    public static void Destroy(Component? component) => component?.Destroy();

    /// <summary>
    /// Takes a factory instead of a handle, so nothing loads before the first step or for an empty
    /// reference.
    /// </summary>
    private static IEnumerator Instantiate(AssetReference? reference, Action<Node>? onLoaded, Func<AssetHandle<Node>> instantiate)
    {
        if (reference is null || string.IsNullOrEmpty(reference.LoadKey))
            yield break;

        var waiting = true;
        var handle = instantiate();
        // If the load has already completed, this clears waiting at once and the loop costs no
        // frame.
        Finish().Forget();
        while (waiting)
            yield return null;

        async Task Finish()
        {
            try
            {
                await handle.Completion;
            }
            finally
            {
                // In a finally block because a load that throws would otherwise keep the sequence
                // waiting forever.
                waiting = false;
            }

            // After a failed load the sequence simply ends and onLoaded is not called.
            if (handle is { Status: AssetStatus.Succeeded, Result: { } node })
                onLoaded?.Invoke(node);
        }
    }
}
