namespace Game.DressUp;

internal sealed partial class DressUpEventSelectWindow
{
    public const string Address = "dressup/DressUpEventSelectWindow";

    [Template(Address)]
    private static Node Build()
    {
        var list = Kit.Column(30).Named("dressup_level_views");
        list.Add(new Game.Tutorials.TutorialVeilDisplayElement { _id = "dressup_level_views" });
        list.AddAnchor("dressup_level_views");
        var elements = list.Add(new DressUpEventLevelListView
        {
            _element = new PrefabReference(DressUpEventEntryView.Address),
            _premiumElement = new PrefabReference(DressUpEventEntryView.PremiumAddress),
        });
        var dialog = Kit.Dialog("dressup.select.title", list);
        dialog.Title.Node.Add(new Game.Tutorials.TutorialVeilDisplayElement { _id = "dressup_level_header" });
        return dialog.Add(new DressUpEventSelectWindow { _elements = elements, _header = dialog.Title }).Node;
    }
}
