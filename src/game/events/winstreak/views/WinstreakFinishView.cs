/*
 * Shows the ladder's end with its number, its reward and an optional best result tag. Build
 * creates the nodes and wires the chest's click to OnClick; Initialize then fills in the data,
 * which OnClick reads to open a tooltip with the reward's packs beside the chest.
 */
namespace Game.Winstreak;

/// <summary>The top of the ladder: the last checkpoint's reward, and the mark of a best result that reached it.</summary>
internal sealed class WinstreakFinishView : Component
{
    public const string Address = "winstreak/Finish";
    public const float Height = 520;

    internal required Label _milestone;
    internal required Node _tooltipAnchor;
    internal required AssetReference _tooltip;
    internal required Node _bestScore;
    internal required Image _box;

    /// <summary>
    /// Null until Initialize has run; a click before that opens no tooltip.
    /// </summary>
    private WinstreakBalanceSegment.CheckpointData? _checkpointData;

    [Inject] private TooltipController _tooltipController = null!;

    /// <summary>
    /// Can be called again to show other data, as it overwrites everything it sets. The icon goes
    /// in as it is, without the pivot correction that the checkpoint stops make.
    /// </summary>
    public void Initialize(int milestoneIndex, WinstreakBalanceSegment.CheckpointData checkpointData, bool bestScore)
    {
        _checkpointData = checkpointData;
        _milestone.Text = $"{milestoneIndex}";
        _bestScore.SetActive(bestScore);
        _box.Sprite = checkpointData.Icon;
    }

    public void OnClick()
    {
        if (_checkpointData is { } data)
            _tooltipController.Show(WinstreakTooltipContentInjection.Tooltip(_tooltipAnchor, TooltipPosition.Right, _tooltip, [.. data.Rewards.Packs]));
    }

    [Template(Address)]
    private static Node Build()
    {
        var rays = Kit.Rays(620);
        var flag = Kit.Picture("winstreak/art/finish", 760, 300).Node.At(Anchor.LowerCenter, 0, 0);
        var box = Kit.Icon((Sprite?)null, 230).Named("Reward");
        var chest = Kit.Pressable("Finish reward", Kit.Group(rays, box.Node).Sized(230)).Node.At(Anchor.UpperCenter, 0, -20);
        var number = Kit.Badge(Tone.Gold, 120);
        number.Node.At(Anchor.LowerCenter, -240, 60);
        var best = Kit.Tag("winstreak.best", Tone.Pink, 300, 80).Node.At(Anchor.LowerCenter, 250, 60);
        var root = Kit.Group(flag, chest, number.Node, best).Sized(1200, Height).Preferred(height: Height).Named("Finish");
        // The box starts without a sprite and the tag starts as Kit made it, so the view needs
        // Initialize before it shows real content.
        var view = root.Add(new WinstreakFinishView
        {
            _milestone = number.Target,
            _tooltipAnchor = chest,
            _tooltip = new AssetReference(WinstreakTooltipContent.Address),
            _bestScore = best,
            _box = box,
        });
        chest.Get<Button>()!.Clicked += view.OnClick;
        return root;
    }
}
