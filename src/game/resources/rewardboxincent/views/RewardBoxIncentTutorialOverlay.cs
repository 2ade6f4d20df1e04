/*
 * Places a looping hand over an anchor node and a text bubble below it. Build leaves the root
 * inactive; Initialize turns it on, picks the text and positions both parts, and Update turns it
 * off at the next press. It can be initialized again after that.
 */
using Game.Tutorials;

namespace Game.RewardBoxIncent;

/// <summary>A hand on the ad button and a line of text. Any tap sends it away.</summary>
internal sealed class RewardBoxIncentTutorialOverlay : Component
{
    // Below the button, clear of the packs that the text speaks of.
    private static readonly Vector2 BubbleOffset = new(0, -330);

    internal required LocalizationModule _text;
    internal required Node _bubble;
    internal required Skeleton _hand;
    internal required Node _handAnchor;
    internal required string _firstKey;
    internal required string _repeatKey;

    public static RewardBoxIncentTutorialOverlay Build(Node handAnchor)
    {
        var text = Kit.Text(default, 60, Ink.White, wrap: true).Sized(860, 160);
        var bubble = Kit.Shape(Palette.Ink, 900, 190, 40).With(text).Node;
        var hand = HandRig.Hand();
        var root = new Node("Hand tutorial", bubble, hand.Node).Stretch().Inactive();
        return root.Add(new RewardBoxIncentTutorialOverlay
        {
            _text = text.Localized(),
            _bubble = bubble,
            _hand = hand,
            _handAnchor = handAnchor,
            _firstKey = "rewardboxincent.tutorial.first",
            _repeatKey = "rewardboxincent.tutorial.repeat",
        });
    }

    public void Initialize(bool isFirstLaunch)
    {
        Node.SetActive(true);
        _text.UpdateKey(isFirstLaunch ? _firstKey : _repeatKey);
        _hand.Node.Position = _handAnchor.WorldRect.Center;
        // The offset is multiplied by the anchor's vertical scale, so the gap shrinks with the
        // layout: at a scale of 0.5 the bubble sits 165 below the centre instead of 330.
        _bubble.Position = _handAnchor.WorldRect.Center + BubbleOffset * _handAnchor.LocalToWorld.M22;
        _hand.Play(HandRig.Start);
        // Queued behind the Start animation, then loops until the overlay is hidden.
        _hand.Queue(HandRig.Push, loop: true);
    }

    protected override void Update()
    {
        if (Input.GetButtonDown())
            Node.SetActive(false);
    }
}
