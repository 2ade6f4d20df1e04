/*
 * Builds the select window's node tree: a dialog around a column that carries the level list. The
 * list view and the dialog's title are handed to the window component, which fills both when it is
 * shown.
 */
namespace Game.DressUp;

internal sealed partial class DressUpEventSelectWindow
{
    public const string Address = "dressup/DressUpEventSelectWindow";

    [Template(Address)]
    private static Node Build()
    {
        var list = Kit.Column(30).Named("dressup_level_views");
        // This id must match the one given to LitAsBackdrop below.
        list.Add(new Game.Tutorials.TutorialVeilDisplayElement { _id = "dressup_level_views" });
        list.AddAnchor("dressup_level_views");
        // Premium levels spawn from the second prefab, all others from the first.
        var elements = list.Add(new DressUpEventLevelListView
        {
            _element = new PrefabReference(DressUpEventEntryView.Address),
            _premiumElement = new PrefabReference(DressUpEventEntryView.PremiumAddress),
        });
        var dialog = Kit.Dialog("dressup.select.title", list);
        dialog.Title.Node.Add(new Game.Tutorials.TutorialVeilDisplayElement { _id = "dressup_level_header" });
        // The lesson that lights the list leaves its window bright around it: dimmed, the window's cream stood dark
        // around the cards.
        Game.Tutorials.TutorialKit.LitAsBackdrop(dialog.Frame, "dressup_level_views");
        return dialog.Add(new DressUpEventSelectWindow { _elements = elements, _header = dialog.Title }).Node;
    }
}
