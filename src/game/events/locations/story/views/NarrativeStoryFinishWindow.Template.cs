/*
 * Builds the farewell window for each story that has one: an address constant and a template
 * method pick the picture, and the shared Build lays out the dialog and wires its button to the
 * window.
 */
namespace Game.EventLocations;

internal sealed partial class NarrativeStoryFinishWindow
{
    public const string LighthouseTaleAddress = "eventlocations/LighthouseTaleFinishWindow";

    [Template(LighthouseTaleAddress)]
    private static Node BuildLighthouseTale() => Build("eventlocations/art/lighthouse-tale-badge");

    /// <summary>The story's picture, a farewell that names the story, and the way back to the hub.</summary>
    private static Node Build(string picture)
    {
        var description = Kit.Body(new LocalizationText("story.finish.text", ""));
        var next = Kit.Button("story.finish.continue", Tone.Go, 560);
        var dialog = Kit.Dialog("story.finish.title", Kit.Showcase(Art.Get(picture), 520), description.Node, next.Node);
        // The window keeps the description's localization module, because the story's name is only
        // known once OnInitialize has the model and fills it in.
        var view = dialog.Add(new NarrativeStoryFinishWindow { _description = description.Localized() });
        next.Clicked += view.OnContinueButtonClick;
        return dialog;
    }
}
