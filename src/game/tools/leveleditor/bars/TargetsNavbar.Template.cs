/*
 * Builds the node tree registered as the template under Address. The other half of the class takes
 * the toolbar out of that tree and finds its controls by the names declared here, so layout and
 * lookup must use the same constants.
 */
using Core.UISolution;

namespace Game.CoreKernel.Gemlace.LevelEditor;

internal sealed partial class TargetsNavbar
{
    public const string Address = "leveleditor/TargetsNavbar";

    /// <summary>
    /// A node missing under the toolbar's name makes the constructor throw; a missing control name
    /// makes Inject throw through Find.
    /// </summary>
    private const string ToolbarName = "toolbar-target";
    private const string AddName = "add";
    private const string RemoveName = "remove";
    private const string LeftName = "left";
    private const string RightName = "right";
    private const string IndexName = "target_index";
    private const string ValueName = "target_value";

    [Template(Address)]
    private static Node Build()
    {
        // Only a holder: the constructor moves the toolbar under the screen's root and leaves this
        // node behind.
        var root = EditorElement.Create(ElementKind.Container, "targets-navbar");
        var bar = root.AddEmpty(ToolbarName).AddToClassList("navbar", "navbar-secondary", "expand-width", "horizontal-layout");
        IconButton(bar, AddName, Core.UISolution.Icons.PLUS);
        IconButton(bar, RemoveName, Core.UISolution.Icons.REMOVE);
        IconButton(bar, LeftName, Core.UISolution.Icons.ARROW_LEFT);
        bar.AddLabel("0").Node.Named(IndexName).WithClass("label-primary-color");
        bar.Add("", null).Node.Named(ValueName);
        IconButton(bar, RightName, Core.UISolution.Icons.ARROW_RIGHT);
        return root;

        // Buttons are built without a click action; Inject subscribes to Clicked afterwards.
        static void IconButton(Node bar, string name, string icon) =>
            bar.AddDefButton(null).SetIcon(icon).Node.WithClass("toolbar-button").Named(name);
    }
}
