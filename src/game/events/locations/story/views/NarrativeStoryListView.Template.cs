using Module.Game.EventsHub;

namespace Game.EventLocations;

internal sealed partial class NarrativeStoryListView
{
    public const string LighthouseTaleAddress = "eventlocations/LighthouseTaleRow";

    [Template(LighthouseTaleAddress)]
    private static Node BuildLighthouseTale()
    {
        var root = Build("eventlocations/art/lighthouse-tale-badge", Tone.Neutral, [LOCKED_BY_LEVEL_STATE], parts => new NarrativeStoryListView
        {
            _tutorialHandAnchor = parts.HandAnchor, _tutorialAnchor = parts.Lit, _stateViewContainer = parts.States, _title = parts.Title, _animator = parts.Animator,
        });
        var soon = Kit.Caption("story.row.locked", 58).Sized(760, 110).At(Anchor.UpperLeft, 470, -290);
        root.With(soon.Node.ShownIn(LOCKED_BY_LEVEL_STATE));
        return root;
    }
}
