using Game;

namespace Gemlace.Journeys.App;

/// <summary>
/// Draws a window in a small, a tall and a wide window and notes the texts on it that run off the screen, are too small
/// to read, run under its title plate or out of its dialog's frame.
/// </summary>
internal sealed class WindowLook(Journey game, string language, string folder = "looks")
{
    // The smallest text that reads on a phone's screen, in pixels, as the crowded shelf holds it.
    private const float SmallestTextPixels = 10.5f;

    public static readonly Vector2Int[] Sizes = [new(540, 960), new(720, 1600), new(1600, 900)];

    public List<string> Problems { get; } = [];

    public List<string> Seen { get; } = [];

    public static Component? Topmost(Journey game) => game.Find<Component>(component => component is IWindow);

    public void At(string name, Component? window = null)
    {
        window ??= Topmost(game);
        var kind = window?.GetType().Name ?? "Gallery";
        Seen.Add(kind);
        foreach (var size in Sizes)
        {
            game.Resize(size.X, size.Y);
            game.Wait(0.5);
            game.Picture($"{folder}/{language}/{name}-{kind}-{size.X}x{size.Y}", 0.2);
            if (window is { IsDestroyed: false })
                Check(window.Node, $"{kind} ({name})", size);
        }

        game.Resize(Sizes[0].X, Sizes[0].Y);
        game.Wait(0.3);
    }

    private void Check(Node window, string name, Vector2Int size)
    {
        var screen = new Rect(-1, -1, size.X + 2, size.Y + 2);
        // Nothing of the content runs under the window's title plate.
        var plate = window.Get<WindowShell>() is { Title.Node: { ActiveInHierarchy: true } heading } ? heading : null;
        var under = plate is null ? default : Inset(ScreenRect(plate), 4);
        // And the letters of a dialog stay inside its frame.
        // A screen's frame is the portrait column, which draws nothing and which a wide screen may spread past.
        var frame = window.Get<WindowShell>() is { Frame: { ActiveInHierarchy: true } body } && body.Get<DialogFrame>() is not null
            ? Inset(ScreenRect(body), -6)
            : (Rect?)null;
        // A text made without the services that translate it stays blank, however its plate shows.
        foreach (var words in window.GetAllInChildren<LocalizationModule>().Where(words => words.Key.Length > 0 && words.LocalizationManager is null))
        {
            if (words.Target.Node.ActiveInHierarchy)
                Problems.Add($"{name} at {size.X}x{size.Y}: \"{words.Key}\" never given its words");
        }

        foreach (var label in window.GetAllInChildren<Label>().Where(label => label.Node.ActiveInHierarchy && label.PlainText.Trim().Length > 0))
        {
            var rect = ScreenRect(label.Node);
            // What a list holds is looked at only while it is in the list's view.
            if (label.Node.GetInParent<ScrollRect>() is { } list && !ScreenRect(list.Viewport).Overlaps(rect))
                continue;
            var pixels = label.FittedFontSize * rect.Height / label.Node.Height;
            if (pixels < SmallestTextPixels)
                Problems.Add($"{name} at {size.X}x{size.Y}: \"{label.PlainText}\" at {pixels:0.0} px");
            if (label.Node.GetInParent<ScrollRect>() is null && (!screen.Contains(rect.Min) || !screen.Contains(rect.Max)))
                Problems.Add($"{name} at {size.X}x{size.Y}: \"{label.PlainText}\" off the screen at {rect}");
            if (frame is { } inside && plate is not null && !label.Node.IsChildOf(plate) && !Within(TextRect(label), inside))
                Problems.Add($"{name} at {size.X}x{size.Y}: \"{label.PlainText}\" outside its window at {TextRect(label)}, the window at {inside}");
            if (plate is not null && !label.Node.IsChildOf(plate) && label.Node.GetInParent<ScrollRect>() is null && Inset(TextRect(label), 2).Overlaps(under))
                Problems.Add($"{name} at {size.X}x{size.Y}: \"{label.PlainText}\" under the title");
        }
    }

    private static bool Within(Rect rect, Rect outer) => outer.Contains(rect.Min) && outer.Contains(rect.Max);

    private static Rect Inset(Rect rect, float by) =>
        new(rect.X + by, rect.Y + by, Math.Max(0, rect.Width - 2 * by), Math.Max(0, rect.Height - 2 * by));

    // Where the letters themselves are, which may be much less than the label's box.
    private static Rect TextRect(Label label) => OnScreen(label.Node, label.TextBounds.Transform(label.Node.LocalToWorld));

    private static Rect ScreenRect(Node node) => OnScreen(node, node.WorldRect);

    private static Rect OnScreen(Node node, Rect world)
    {
        var camera = Camera.For(node);
        var (min, max) = (world.Min, world.Max);
        if (camera is not null)
            (min, max) = (camera.WorldToScreen(min), camera.WorldToScreen(max));
        return new Rect(Vector2.Min(min, max), Vector2.Abs(max - min));
    }
}
