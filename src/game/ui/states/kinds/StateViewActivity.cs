/*
 * Switches a node on or off; containers also search inactive nodes, so a hidden one can return.
 */
namespace Core.UI;

internal sealed class StateViewActivity : StateView<Node, bool>
{
    protected override void Apply(Node target, bool data) => target.SetActive(data);
}
