namespace Gemlace.Engine;

/// <summary>A property as one animator or skeleton sees it: who drives it, and the rest value it goes back to.</summary>
internal sealed class Channel(ClipProperty property)
{
    private float? _rest;
    private float? _written;

    /// <summary>The number of tracks that drive it now.</summary>
    public int Users { get; set; }

    /// <summary>The value a blend into the next clip starts from.</summary>
    public float? BlendStart { get; private set; }

    private bool WasChangedOutside => _written is { } written && property.Get?.Invoke() is { } now && now != written;

    public void BeginBlend() => BlendStart = _written is null ? property.Get?.Invoke() : _written;

    public void Write(float value, float weight)
    {
        // A layout that moves the node in mid-clip gives the offsets a new base.
        if (_written is null || (property.IsOffset && WasChangedOutside))
            _rest = property.Get?.Invoke();

        Set(property.IsOffset ? _rest.GetValueOrDefault() + value : value, weight);
    }

    /// <summary>Moves towards rest, and lets go at full weight. A value that other code has set meanwhile is left alone.</summary>
    public void Release(float weight)
    {
        var isOurs = _written is not null && !WasChangedOutside;
        if (isOurs && _rest is { } rest)
            Set(rest, weight);
        if (!isOurs || weight >= 1)
            _written = null;
    }

    private void Set(float value, float weight)
    {
        if (weight < 1 && BlendStart is { } start)
            value = Mathf.Lerp(start, value, weight);

        property.Set(value);
        _written = property.Get?.Invoke() ?? value;
    }
}
