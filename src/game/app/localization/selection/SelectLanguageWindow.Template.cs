/*
 * Builds the language dialog around a column that takes its rows from the LanguagePanelView
 * template, and gives the window that column to fill.
 */
namespace Core.Localization;

internal sealed partial class SelectLanguageWindow
{
    [Template(SelectLanguageWindowModel.Address)]
    private static Node Build()
    {
        var languages = Kit.Column(44).AsList(LanguagePanelView.Address);
        var dialog = Kit.Dialog("language.title", Kit.Showcase(Art.Get("app/localization/art/languages")), languages);
        return dialog.Node.Add(new SelectLanguageWindow { _languageListView = languages });
    }
}
