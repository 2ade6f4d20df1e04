/*
 * Shows one language as a row, marks it when its locale is the chosen one, and passes a click on
 * to its model.
 */
namespace Core.Localization;

/// <summary>One language in the list, under its own name.</summary>
internal sealed partial class LanguagePanelView : ListViewComponent<LanguagePanelModel>
{
    public const string ACTIVE_KEY = "active";
    public const string NOT_ACTIVE_KEY = "not_active";

    internal required LocalizationModule _localizationModule;
    internal required StateViewContainer _stateViewContainer;

    public void Mark(Locale chosen) =>
        _stateViewContainer.State = Model.LocalizationData.Locale == chosen ? ACTIVE_KEY : NOT_ACTIVE_KEY;

    public void OnClick() => Model.SelectLanguage();

    protected override Task OnInitialize(CancellationToken token)
    {
        Mark(Model.CurrentLocale);
        // PT gives "settings.language_ptbr"; the other defined locales use their enum name in
        // lower case, so each needs a localization key of that form.
        _localizationModule.UpdateKey("settings.language_" + CodeOf(Model.LocalizationData.Locale));
        return Task.CompletedTask;
    }

    /// <summary>
    /// An undefined value throws, because ToString would turn it into digits and so into a
    /// meaningless key.
    /// </summary>
    private static string CodeOf(Locale locale) => locale switch
    {
        Locale.PT => "ptbr",
        _ when Enum.IsDefined(locale) => locale.ToString().ToLowerInvariant(),
        _ => throw new ArgumentOutOfRangeException(nameof(locale), locale, null),
    };
}
