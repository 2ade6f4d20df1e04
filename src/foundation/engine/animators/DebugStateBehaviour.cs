/*
 * Writes an info line at each entry and exit of a state, with the marker and, where a component on
 * the animator's node provides it, the debug info read at that moment.
 */
namespace Core;

/// <summary>Logs when its state is entered and left.</summary>
public sealed class DebugStateBehaviour(string marker) : StateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) =>
        Log.Info($"[{nameof(DebugStateBehaviour)}]: Enter state {state} ({marker}) {InfoOf(animator)}");

    public override void OnStateExit(Animator animator, AnimatorStateInfo state) =>
        Log.Info($"[{nameof(DebugStateBehaviour)}]: Exit state {state} ({marker}) {InfoOf(animator)}");

    private static string InfoOf(Animator animator) =>
        animator.Node.Get<IAnimatorDebugInfoProvider>() is { } provider ? $"({provider.DebugInfo})" : "";
}
