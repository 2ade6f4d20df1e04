/*
 * Checks that nodes can be searched by name and style class, and that changing a class is told
 * only when something changes.
 */
namespace Gemlace.Engine.Tests;

public sealed class StyleClassesTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void NodesAreFoundByNameAndClassInTreeOrderAndChangesAreTold()
    {
        var save = new Node("save-icon").WithClass("toolbar-button", "save-icon");
        var load = new Node("load-icon").WithClass("toolbar-button");
        var hidden = new Node("footer").WithClass("hide_state");
        hidden.SetActive(false);
        var root = Scene.Add(new Node("Bar", save, new Node("Group", load, hidden)));

        // Matches come in tree order, so save precedes the nested load.
        Assert.Equal([save, load], root.Query(className: "toolbar-button"));
        // An inactive node is still found, and a search with both name and class needs both to
        // match.
        Assert.Same(hidden, root.QueryFirst("footer", "hide_state"));
        Assert.Null(root.QueryFirst("footer", "toolbar-button"));

        var changes = 0;
        load.Require<StyleClasses>().Changed += _ => changes++;
        load.SetClass("button-success", true);
        // Setting a class that is already there is silent, so the count is one for the addition
        // and one for the removal.
        load.SetClass("button-success", true);
        load.RemoveClass("toolbar-button");
        Assert.Equal((2, false, true), (changes, load.HasClass("toolbar-button"), load.HasClass("button-success")));
        Assert.False(new Node().HasClass("any"));
    }
}
