namespace Core.UI;

// Things that show a number, a time or a state.
internal static partial class Kit
{
    /// <summary>A capsule that fills from the left. On a dark ground, give it <see cref="Palette.Ink"/> for its track.</summary>
    /// <param name="hollow">The colour of the track inside the bar's rim, where the bar must read as one while still
    /// empty; by default the rim's own.</param>
    public static ProgressBar Bar(float width, float height = 64, Tone? tone = null, Color? track = null, Color? hollow = null)
    {
        const float rim = 6;
        tone ??= Tone.Go;
        var fill = Shape(tone.Top, 0, height - 2 * rim, height).At(Anchor.MiddleLeft).Named("Fill");
        fill.BottomFill = tone.Bottom;
        var inside = hollow is { } ground
            ? new Node("Track", Shape(ground, 0, 0, height).Named("Hollow").Stretch().Node, fill.Node).Stretch(rim)
            : new Node("Track", fill).Stretch(rim);
        var bar = Shape(track ?? Palette.Tan, width, height, height).Named("Bar").With(inside);
        return bar.Node.Add(new ProgressBar { _fill = fill });
    }

    /// <summary>Adds the label that says "3 / 6" on a bar.</summary>
    public static Label AddCaption(this ProgressBar bar)
    {
        var label = Caption(size: Math.Max(SmallestType, bar.Node.Height * 0.85f));
        bar.With(label.Stretch(0, -12, 0, -8));
        return label;
    }

    /// <summary>A countdown on a dark capsule, with a stopwatch. The text, if any, is shown at zero.</summary>
    public static Timer Timer(float width = 380, LocalizationText finished = default, float height = 84)
    {
        var pill = Duration(out var label, width, finished, height);
        return pill.Add(new Timer { Target = label, Locale = label.Node.Get<LocalizationModule>() });
    }

    /// <summary>
    /// The countdown under a card of the gallery's top bar, as wide as the card's place: its time at the game's smallest
    /// type, which it keeps rather than shrink, in a box that holds the longest short time ("12h 12m", "48m 48s") with
    /// room to spare for the larger words of a lower shelf.
    /// </summary>
    public static Timer CardTimer(float width = CardClockWidth)
    {
        var timer = Timer(width, height: CardTimerHeight);
        var time = timer.Target!;
        // The stopwatch is drawn a size smaller and leans out past the capsule's end, so that the time, which keeps
        // its size, starts where the stopwatch ends instead of running under it.
        var clock = timer.Node.Children.Single(child => child.Name == "Clock");
        clock.Sized(CardTimerHeight).At(Anchor.MiddleLeft, -CardTimerHeight * 0.45f, 2);
        time.Node.Stretch(CardTimerHeight * 0.55f, 0, 0, 4);
        (time.FontSize, time.MinFontSize) = (SmallestType, SmallestType);
        return timer;
    }

    public const float CardTimerWidth = 212;

    // No wider than the card, so that the clocks of neighbouring cards stand apart rather than run into one another.
    public const float CardClockWidth = 200;
    public const float CardTimerHeight = 60;

    /// <summary>The countdown's capsule and stopwatch around a time that is written once, such as how long an event lasts.</summary>
    public static Node Duration(out Label time, float width = 380, LocalizationText text = default, float height = 84)
    {
        time = Caption(text, height * 0.66f).Stretch(height, 0, height * 0.25f, 4);
        // Units are longer in some languages: a time that does not fit gets a little smaller rather than run under the clock.
        time.MinFontSize = time.FontSize * 0.85f;
        return Pill(width, height).Named("Timer").With(time, Icon(Icons.Clock, height * 1.2f).Named("Clock").At(Anchor.MiddleLeft, -height * 0.2f, 4)).Node;
    }

    /// <summary>The round mark on a button's corner. Returns its text ("!" at first); its node is the mark.</summary>
    public static LocalizationModule Badge(Tone? tone = null, float size = 84)
    {
        tone ??= Tone.Stop;
        var label = Caption(size: size * 0.68f).Saying("!").Stretch(4, 0, 4, 4);
        var disc = Shape(tone.Top, size, size, size).Named("Badge").With(label);
        (disc.BottomFill, disc.Outline, disc.OutlineWidth) = (tone.Bottom, Color.White, size * 0.08f);
        return disc.Node.Add(new LocalizationModule { Target = label });
    }

    /// <summary>A small plate such as "Best value" or "Hard". Returns its text; its node is the plate.</summary>
    public static LocalizationModule Tag(LocalizationText text = default, Tone? tone = null, float width = 340, float height = 80)
    {
        tone ??= Tone.Pink;
        var label = Text(default, Math.Max(SmallestType, height * 0.62f), tone.Lettering).Stretch(16, 0, 16, 6);
        var plate = new Node("Tag", label).Sized(width, height).Add(new Slab { Tone = tone, Radius = height * 0.4f, Depth = 6, RaycastTarget = false });
        var module = plate.Node.Add(new LocalizationModule { Target = label });
        module.UpdateKey(text);
        return module;
    }

    /// <summary>The red starburst of a discount, around a label.</summary>
    public static Node Burst(Label label, float size = 230) =>
        Icon("ui/kit/burst", size).Named("Burst").With(label.Stretch(size * 0.16f)).Rotated(10);

    /// <summary>A one-line field to type in, on cream.</summary>
    public static TextField Field(string name, LocalizationText placeholder = default, float width = 860, float height = 140)
    {
        var text = Text(default, height * 0.48f, Ink.Brown).Aligned(Anchor.MiddleLeft).Stretch();
        var hint = Text(placeholder, height * 0.44f, TextStyle.Flat(Palette.Tan)).Aligned(Anchor.MiddleLeft).Stretch();
        text.AutoSize = false;
        var area = new Node("Text area", hint, text).Stretch(36, 0, 36, 0);
        area.Add<RectMask>();

        var box = Shape(Color.White, width, height).Named(name).With(area);
        (box.Outline, box.OutlineWidth, box.RaycastTarget) = (Palette.Tan, 6, true);
        return box.Node.Add(new TextField { Label = text, Placeholder = hint, SelectionColor = Palette.Selection });
    }

    public static Node Spinner(float size = 160) => Icon(Icons.Spinner, size).Named("Spinner").Node.Playing(node => Motion.Spin(node));
}
