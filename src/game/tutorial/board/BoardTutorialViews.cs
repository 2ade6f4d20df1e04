namespace Game.Tutorials;

/// <summary>The templates that the configurations of board tutorials name.</summary>
internal static class BoardTutorialViews
{
    public const string HintAddress = "tutorial/Hint";

    [Template(HintAddress)]
    private static Node Hint()
    {
        var text = Kit.Body();
        text.Localized();
        var card = Kit.Group(TutorialKit.SpeechCard(text)).Playing(node => Motion.PopIn(node));
        return new Node("Hint", card).SortedOn(UISortingLayer.UIForeground, TutorialSorting.Hint);
    }

    [Template("tutorial/Hand")]
    private static TutorialHand Hand() => Pointer(HandRig.Hand(), UISortingLayer.UIForeground);

    /// <summary>For a hand that shows while the player is free to open windows, which must cover it.</summary>
    [Template("tutorial/QuietHand")]
    private static TutorialHand QuietHand() => Pointer(HandRig.Hand(), UISortingLayer.HUDForeground);

    [Template("tutorial/ZoomHand")]
    private static TutorialHand ZoomHand() => Pointer(HandRig.Mouse(), UISortingLayer.UIForeground);

    private static TutorialHand Pointer(Skeleton rig, string sortingLayer) =>
        new Node("Hand", rig).SortedOn(sortingLayer, TutorialSorting.Hand).Add(new TutorialHand { _skeleton = rig });
}
