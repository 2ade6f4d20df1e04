using Module.Game.EventsHub;

namespace Game.EventLocations;

internal sealed partial class NarrativeStoryListView
{
    public const string LighthouseTaleAddress = "eventlocations/LighthouseTaleRow";

    [Template(LighthouseTaleAddress)]
    private static Node BuildLighthouseTale()
    {
        // Until its level the row counts the levels still to go, where the progress will be: its countdown is the
        // story's end, not its start.
        // Two lines in the size of the other rows' words, rather than one line shrunk to fit.
        var levelsToGo = Kit.Text(default, 52, Ink.White, wrap: true).Sized(760, 136).At(Anchor.UpperLeft, 470, -274).Localized();
        var root = Build("eventlocations/art/lighthouse-tale-badge", Tone.Neutral, [LOCKED_BY_LEVEL_STATE], parts => new NarrativeStoryListView
        {
            _tutorialHandAnchor = parts.HandAnchor, _tutorialAnchor = parts.Lit, _stateViewContainer = parts.States, _title = parts.Title, _animator = parts.Animator,
            _levelsToGo = levelsToGo,
        });
        root.With(levelsToGo.Target.Node.ShownIn(LOCKED_BY_LEVEL_STATE));
        return root;
    }
}
