namespace Core.UI;

/// <summary>Stretches its node over the part of the screen that no notch, system bar or banner covers.</summary>
internal sealed class SafeArea : Component
{
    private static readonly RunLocal<Dictionary<string, (AnchorPosition Position, int Size)>> UNSAFE = new(() => []);
    private static readonly RunLocal<SimDevice> SimCell = new();

    internal bool _conformX = true;
    internal bool _conformY = true;

    /// <summary>
    /// While this holds, a band that the screen gives back, as a banner's once the player has bought its end, stays
    /// kept: new bands are taken in at once, but the area grows back only once this no longer holds, or the window
    /// changes size.
    /// </summary>
    internal Func<bool>? _keepsFreedBands;

    private (Rect Area, Vector2Int Screen) _applied;

    public enum SimDevice
    {
        None,
        iPhoneX,
        iPhoneXsMax,
        Pixel3XL_LSL,
        Pixel3XL_LSR,
    }

    /// <summary>The phone whose notch the developer build imitates.</summary>
    public static SimDevice Sim
    {
        get => SimCell.Value;
        set => SimCell.Value = value;
    }

    /// <summary>Keeps a band of pixels along one edge clear. The first band of an id stays.</summary>
    public static void RegisterUnsafeArea(string id, AnchorPosition position, int size) => UNSAFE.Value.TryAdd(id, (position, size));

    public static void UnregisterUnsafeArea(string id) => UNSAFE.Value.Remove(id);

    /// <summary>In pixels.</summary>
    public static Rect GetSafeArea()
    {
        var area = Screen.SafeArea;
        if (Simulated(Screen.Height > Screen.Width) is { } share)
            area = new Rect(share.Min * Screen.Size, share.Size * Screen.Size);

        foreach (var (position, size) in UNSAFE.Value.Values)
        {
            area = position switch
            {
                AnchorPosition.TopCenter => area with { Height = area.Height - size },
                AnchorPosition.BottomCenter => area with { Y = area.Y + size, Height = area.Height - size },
                AnchorPosition.CenterLeft => area with { X = area.X + size, Width = area.Width - size },
                AnchorPosition.CenterRight => area with { Width = area.Width - size },
                _ => area,
            };
        }

        return area;
    }

    /// <summary>
    /// The part of a canvas over the whole window that no banner, notch or system bar covers, in the canvas's world
    /// space: words seated under a banner would show only their top.
    /// </summary>
    public static Rect Uncovered(Rect canvas)
    {
        var (free, screen) = (GetSafeArea(), new Vector2(Screen.Width, Screen.Height));
        if (screen.X <= 0 || screen.Y <= 0)
            return canvas;

        return new Rect(canvas.Min + free.Min / screen * canvas.Size, free.Size / screen * canvas.Size);
    }

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private static Rect? Simulated(bool portrait) => Sim switch
    {
        SimDevice.iPhoneX => portrait ? new Rect(0, 0.041872f, 1, 0.903941f) : new Rect(0.054187f, 0.056f, 0.891626f, 0.944f),
        SimDevice.iPhoneXsMax => portrait ? new Rect(0, 0.037946f, 1, 0.912946f) : new Rect(0.049107f, 0.050725f, 0.901786f, 0.949275f),
        SimDevice.Pixel3XL_LSL => portrait ? new Rect(0, 0, 1, 0.94223f) : new Rect(0, 0, 0.94223f, 1),
        SimDevice.Pixel3XL_LSR => portrait ? new Rect(0, 0, 1, 0.94223f) : new Rect(0.05777f, 0, 0.94223f, 1),
        _ => null,
    };

    private void Refresh()
    {
        var area = GetSafeArea();
        if (_applied.Screen == Screen.Size && _applied.Area is { Width: > 0, Height: > 0 } && _keepsFreedBands?.Invoke() == true)
            area = area.Intersect(_applied.Area);
        if (_applied == (area, Screen.Size))
            return;

        _applied = (area, Screen.Size);
        if (!_conformX)
            area = area with { X = 0, Width = Screen.Width };
        if (!_conformY)
            area = area with { Y = 0, Height = Screen.Height };

        Node.AnchorMin = area.Min / Screen.Size;
        Node.AnchorMax = area.Max / Screen.Size;
        Node.AnchoredPosition = Vector2.Zero;
    }
}
