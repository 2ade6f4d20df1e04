namespace Game.Tutorials;

/// <summary>The pieces that the templates of tutorials share.</summary>
internal static class TutorialKit
{
    public const string Guide = "tutorial/art/guide";

    private const float CardWidth = 1300;
    private const float GuideSize = 220;

    /// <summary>The guide beside its words, on a card that grows with them. It lets the pointer through.</summary>
    public static Node SpeechCard(Label text, float minTextHeight = 160, float width = CardWidth)
    {
        var guide = Kit.Icon(Guide, GuideSize).At(Anchor.MiddleLeft, 26).IgnoreLayout().Node.Playing(node => Motion.Bob(node, 8));
        var card = new Node("Card", guide, text.AtLeast(0, minTextHeight))
            .Sized(width, 0)
            .AsColumn(padding: new Padding(GuideSize + 44, 44, 56, 44))
            .FitContent(width: false)
            .NoteGround();
        // The card takes the taps on it, so that they reach the tutorial rather than whatever lies under the words.
        card.Get<Slab>()!.RaycastTarget = true;
        card.Add(new TutorialWords());
        return card;
    }

    /// <param name="style">White outlined over the veil; on a card's cream, the card's own brown.</param>
    public static Node ContinuePrompt(float width = 1100, float size = 72, TextStyle? style = null) =>
        Kit.Text("tutorial.continue", size, style ?? Ink.White).Sized(width, size * 1.5f).Node.Playing(node => Motion.Breathe(node));

    /// <summary>Makes the node a display element: a tutorial veil that names the id leaves it lit.</summary>
    public static Node LitAs(this Node node, string id) => node.Add(new TutorialVeilDisplayElement { _id = id });

    /// <summary>Keeps every tutorial's words off the node.</summary>
    /// <param name="frame">Whether the node is of the screen's frame, over which no line passes: see <see cref="Tutorials.KeptClearOfWords.IsFrame"/>.</param>
    public static Node KeptClearOfWords(this Node node, bool frame = false, bool yields = false) =>
        node.Add(new KeptClearOfWords { IsFrame = frame, Yields = yields });

    /// <summary>
    /// Makes the node the bright ground of what a veil that names the id points at: drawn above the veil, under the
    /// elements lit within it, and letting the pointer through to the veil.
    /// </summary>
    public static Node LitAsBackdrop(this Node node, string id) =>
        node.Add(new TutorialVeilDisplayElement { _id = id, _backdrop = true });

    /// <summary>Lights the node as <see cref="LitAs"/> does, with a soft pulsing glow behind it that is there only while it is lit.</summary>
    public static Node LitWithHaloAs(this Node node, string id)
    {
        var light = Kit.Glow(0).Named("Halo").Stretch(-90, -60, -90, -60);
        light.PreserveAspect = false;
        var halo = light.Node.Playing(glow => Motion.Breathe(glow, 1.08f)).Inactive();
        node.With(halo);
        halo.SiblingIndex = 0;
        node.Add(new TutorialDisplayElement { _id = id, _displayObject = halo });
        return node.LitAs(id);
    }
}
