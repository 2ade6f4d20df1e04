/*
 * Gives the manager a cheat row with a button for each offered language, one to return to the
 * device's language and one that shows keys in place of texts.
 */
namespace Core.Localization;

internal sealed partial class LocalizationManager : ICheatProvider
{
    private CheatItem? _cheat;

    public int Priority => 3;

    public IEnumerable<CheatList> Cheats =>
        [new CheatList("!General", catalog is { Configs.Count: > 0 } ? [CreateCheat(catalog)] : [])];

    private string CheatTitle => $"!{Locale}";

    private CheatItem CreateCheat(LocalizationCatalog offered) => _cheat = new CheatItem.GroupH(
    [
        .. offered.Languages.Select(data => new CheatItem.Button(data.Locale.ToString(), () => Apply(data.Locale).Forget())),
        new CheatItem.Button("X", () => Unset().Forget()),
        new CheatItem.Button("K", DebugLocales, CheatAction.Hide),
    ]) { Title = CheatTitle };

    private async Task Apply(Locale locale)
    {
        if (locale == Locale)
            return;

        // Otherwise the redraw after the reload would still show keys.
        Constants.DebugLocales = false;
        await ReloadLocales(locale);
        // The title holds the locale's name, so it is set again once the reload is over.
        _cheat?.Title = CheatTitle;
    }

    /// <summary>
    /// If the device's language is already in use, Apply changes nothing, but the stored choice is
    /// still deleted.
    /// </summary>
    private Task Unset()
    {
        var change = Apply(Language.GetSystemLanguage());

        // After the change has begun, which stores its language as the player's choice.
        Language.Unset();
        return change;
    }

    private void DebugLocales()
    {
        Constants.DebugLocales = !Constants.DebugLocales;
        Redraw();
    }
}
