namespace Gemlace.Testing;

// What the player can see.
internal sealed partial class Journey
{
    /// <summary>The view of this class that is on screen now, if any.</summary>
    public T? Find<T>(Func<T, bool>? which = null) where T : Component =>
        Scene.FindAll<T>().LastOrDefault(view => which?.Invoke(view) ?? true);

    public bool Shows<T>() where T : Component => Find<T>() is not null;

    public bool ShowsText(string text) => VisibleLabels().Any(label => label.PlainText.Contains(text) || KeyOf(label) == text);

    /// <summary>Waits for a view of this class to appear.</summary>
    public T Sees<T>(Func<T, bool>? which = null, double limitSeconds = PatienceSeconds) where T : Component
    {
        Until(() => Find(which) is not null, typeof(T).Name, limitSeconds);
        return Find(which)!;
    }

    /// <summary>Waits for the last view of this class to go.</summary>
    public void SeesNo<T>() where T : Component => Until(() => !Shows<T>(), $"{typeof(T).Name} to go");

    /// <summary>Waits for a label that contains the text, or shows the text with this key.</summary>
    public void SeesText(string text) => Until(() => ShowsText(text), $"the text \"{text}\"");

    private static List<Label> VisibleLabels()
    {
        var labels = new List<Label>();
        foreach (var item in DrawOrder.Items)
        {
            if (item is { Drawable: Label { Text.Length: > 0 } label, Opacity: > 0 } && label.Node.LossyScale.X != 0)
                labels.Add(label);
        }

        return labels;
    }

    private static string? KeyOf(Label label) => label.Node.GetInParent<LocalizationModule>()?.Key;
}
