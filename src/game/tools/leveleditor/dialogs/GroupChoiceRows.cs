using Core.UISolution;
using Icons = Core.UISolution.Icons;

namespace Game.LevelEditor;

/// <summary>
/// The two alternative rows with which the save dialog and the group picker name a group: a dropdown of the catalog's
/// groups with "+", or a new group's name with a way back. Picking and typing both report the name.
/// </summary>
internal sealed class GroupChoiceRows
{
    public GroupChoiceRows(Node body, Action<string> chosen)
    {
        SelectedGroupPanel = body.AddEmpty("selected-group").AddToClassList("horizontal-layout", "align_flex-end");
        Groups = SelectedGroupPanel.AddDropdown("Groups", (_, group) => chosen(group)).AddToClassList("vertical-layout", "flex-grow");
        SelectedGroupPanel.AddButton(() => ShowNewGroup(true)).AddToClassList(ButtonStyle.SUCCESS, Icons.PLUS, "toolbar-button");

        NewGroupPanel = body.AddEmpty("new-group").AddToClassList("horizontal-layout", "align_flex-end");
        NewGroupName = NewGroupPanel.Add("New Group Name", "", chosen).AddToClassList("vertical-layout", "flex-grow");
        NewGroupPanel.AddDefButton(() => ShowNewGroup(false)).AddToClassList(Icons.ARROW_LEFT, "toolbar-button");
    }

    public Node SelectedGroupPanel { get; }

    public Node NewGroupPanel { get; }

    public Dropdown Groups { get; }

    public TextField NewGroupName { get; }

    /// <summary>Offers the catalog's groups, showing the given one, or the first when none is given.</summary>
    public void Offer(IEnumerable<IGroupMeta> catalog, string? shown)
    {
        var ids = catalog.Select(group => group.ID).ToList();
        Groups.SetOptions(ids);
        Groups.SetValueWithoutNotify(shown is null ? (ids.Count > 0 ? 0 : -1) : ids.IndexOf(shown));
    }

    public void ShowNewGroup(bool shown)
    {
        SelectedGroupPanel.SetVisibleByClass(!shown);
        NewGroupPanel.SetVisibleByClass(shown);
    }
}
