/*
 * Puts a button on a developer's screen that moves the game to the next locale at each click and
 * shows that locale's name.
 */
namespace Core.Localization;

/// <summary>A developer's button that steps through the first eight languages.</summary>
internal sealed class SelectLanguageAdminControl : UIModule
{
    public const string Address = "Assets/ModuleAssets/Game/Settings/Prefabs/LanguageAdminControl.prefab";
    private const int CycleLength = 8;

    internal required Label _languageText;

    [Inject] private ILocalizationManager _localizationManager = null!;

    public void ChangeLocale()
    {
        // The remainder closes the circle: 7 leads to 8 % 8 = 0. A current locale beyond the cycle
        // is brought back into it, as 9 leads to 10 % 8 = 2.
        var next = (Locale)(((int)_localizationManager.Locale + 1) % CycleLength);
        _localizationManager.SetNewLocale(next);
        _languageText.Text = next.ToString();
    }

    protected override void Start() => _languageText.Text = _localizationManager.Locale.ToString();

    [Template(Address)]
    private static Node Build()
    {
        var button = Kit.Button(Icons.Globe, default, Tone.Neutral, 260, CheatControls.RowHeight);
        var view = button.Node.Add(new SelectLanguageAdminControl { _languageText = button.Label, _assetKey = Address });
        button.Clicked += view.ChangeLocale;
        return view;
    }
}
