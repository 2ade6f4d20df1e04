/*
 * Builds the hint box and the pointing hands in code, each under the address in its Template
 * attribute. The hands share one builder and differ only in rig and sorting layer.
 */
namespace Game.Tutorials;

/// <summary>The templates that the configurations of board tutorials name.</summary>
internal static class BoardTutorialViews
{
    public const string HintAddress = "tutorial/Hint";

    [Template(HintAddress)]
    private static Node Hint() => Hint(TutorialKit.SpeechCard(Words()));

    [Template("tutorial/Hand")]
    private static TutorialHand Hand() => Pointer(HandRig.Hand(HandRig.ShortLift), UISortingLayer.UIForeground);

    /// <summary>For a hand that shows while the player is free to open windows, which must cover it.</summary>
    [Template("tutorial/QuietHand")]
    private static TutorialHand QuietHand() => Pointer(HandRig.Hand(HandRig.ShortLift), UISortingLayer.HUDForeground);

    [Template("tutorial/ZoomHand")]
    private static TutorialHand ZoomHand() => Pointer(HandRig.Mouse(), UISortingLayer.UIForeground);

    private static Label Words()
    {
        var text = Kit.Body();
        // The label gets no key here: CoreTutorialBase.GetHint looks for a LocalizationModule
        // beneath the hint it instantiates and sets the key on that.
        text.Localized();
        return text;
    }

    private static Node Hint(Node card)
    {
        // The pop-in plays on this group rather than on the root, which carries the sorting and
        // the HintClearance.
        var group = Kit.Group(card).Playing(node => Motion.PopIn(node));
        var root = new Node("Hint", group).SortedOn(UISortingLayer.UIForeground, TutorialSorting.Hint);
        root.Add(new HintClearance { _group = group, _card = card });
        return root;
    }

    /// <summary>
    /// The same rig is both the node's child and the skeleton handed to TutorialHand.
    /// </summary>
    private static TutorialHand Pointer(Skeleton rig, string sortingLayer) =>
        new Node("Hand", rig).SortedOn(sortingLayer, TutorialSorting.Hand).Add(new TutorialHand { _skeleton = rig });
}
