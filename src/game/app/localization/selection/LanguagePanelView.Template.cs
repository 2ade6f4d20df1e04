/*
 * Builds one language row as a button whose caption will hold the language's name, with a check
 * mark at its right.
 */
namespace Core.Localization;

internal sealed partial class LanguagePanelView
{
    public const string Address = "localization/LanguagePanel";

    [Template(Address)]
    private static Node Build()
    {
        var button = Kit.Button(default, Tone.Neutral, DialogFrame.ContentWidth - 120, 190);
        var mark = Kit.Shape(Color.White, 124, 124, 62).With(Kit.Icon(Icons.Check, 96));
        button.Face.With(mark.At(Anchor.MiddleRight, -40, 0).ShownIn(ACTIVE_KEY));
        // Tone and check mark both follow ACTIVE_KEY, so setting the one state in Mark changes
        // them together.
        button.Node.Add(new StateViewTone { Default = Tone.Neutral, [ACTIVE_KEY] = Tone.Go });

        var view = button.Node.Add(new LanguagePanelView
        {
            _localizationModule = button.Caption,
            _stateViewContainer = button.Node.WithStates(NOT_ACTIVE_KEY, ACTIVE_KEY),
        });
        button.Clicked += view.OnClick;
        return view;
    }
}
