/*
 * Builds the node tree of the gallery screen in code and wires it to a
 * ThematicGalleryLocationView. BuildSpringGarden is registered under its address and only chooses
 * the picture; Build lays out the info panel and the scrolling grid, then hands the view the nodes
 * that it later fills and moves. The grid starts empty, as the view adds the tiles itself.
 */
using Game.Tutorials;

namespace Game.EventLocations;

internal sealed partial class ThematicGalleryLocationView
{
    public const string SpringGardenAddress = "eventlocations/SpringGardenView";
    public const string ProgressAnchor = "Progress";

    private const float Width = 1320;

    [Template(SpringGardenAddress)]
    private static Node BuildSpringGarden() => Build("eventlocations/art/spring-garden-badge");

    /// <summary>The gallery's picture and progress over a scrolling grid of its level tiles.</summary>
    private static Node Build(string picture)
    {
        // A narrower row, for the gallery's picture stands at the head of the panel.
        var (status, timer, bar, progress, chest, progressRow, paidMark) = LocationStatusRow.Build(360, 500, 660, 200, ProgressAnchor, "InProgress");
        var progressAnimator = progressRow.Add(new Animator()).On(REACT, Motion.Bump(bar.Node, 1.08f));

        // The gallery's picture heads its panel, so the tiles below get the rest of the screen.
        var background = Kit.Picture(picture, 180, 180);
        var header = Kit.Group(background.Node).Sized(180).At(Anchor.MiddleLeft, 30, 0);
        // The left inset of 240 is the header's offset of 30, its width of 180 and a gap of 30.
        var info = Kit.Panel(Width, 210).Named("Info").With(header, status.Stretch(240, 30, 30, 30)).At(Anchor.UpperCenter, 0, -10);
        var content = new Node("Tiles").AsGrid(2, new Vector2(600, 660), 40, Anchor.UpperCenter).FitContent();
        var scroll = Kit.Scroll(40, content);
        var frame = Kit.Card(Tone.Plum, Width, 100, 64).Node.Stretch();
        // The top inset of 270 clears the info panel, which ends at 10 + 210 = 220, and leaves 50
        // between them.
        var area = new Node("Gallery area", frame, scroll.Node.Stretch(20, 20, 20, 20)).Stretch(60, 270, 60, 60);
        area.LitAs(EventLocationMap.Anchor).AddAnchor(EventLocationMap.Anchor);
        var follower = scroll.Content.Add(new ThematicGalleryHeaderAnchor { _header = header, _min = 0, _max = 0 });

        var root = new Node("Gallery", area, info).Stretch();
        // Initialize sets the container's state to the name of Controller.Status, so the state
        // names listed here have to match the EventStatus names.
        var view = root.Add(new ThematicGalleryLocationView
        {
            _stateViewContainer = root.WithStates("Unknown", "Initial", "InProgress", "Timeout", "Completed"),
            _timer = timer.Target,
            _timerWrapper = timer.Node,
            _progressText = progress,
            _progressBar = bar,
            _progressAnimator = progressAnimator,
            _rewardTooltipAnchor = chest.Node,
            _rewardPaidMark = paidMark,
            _openSound = AudioReference.At("eventlocations/sounds/open"),
            _progressSound = AudioReference.At("eventlocations/sounds/progress"),
            _scrollRect = scroll,
            _content = content,
            _levelTemplate = ThematicGalleryLocationLevelView.Address,
            _premiumLevelTemplate = ThematicGalleryLocationLevelView.PremiumAddress,
            _background = background,
        });
        _ = follower;
        // Wired after the view exists, since the handler is its method.
        chest.Clicked += view.ShowRewardTooltip;
        return root;
    }
}
