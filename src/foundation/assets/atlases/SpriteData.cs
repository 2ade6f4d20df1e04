namespace Core;

/// <summary>A named sprite of an item, and how to show it. In a data file a sprite's address alone will do.</summary>
public sealed class SpriteData(Sprite? sprite)
{
    private readonly string _id = "";
    private readonly float _scale = 1;
    private readonly bool _setNativeSize;

    /// <summary>The source's settings with another sprite.</summary>
    public SpriteData(SpriteData source, Sprite? sprite) : this(sprite) =>
        (_id, _scale, _setNativeSize) = (source._id, source._scale, source._setNativeSize);

    public string ID => _id;

    public Sprite? Sprite { get; set; } = sprite;

    public float Scale => _scale;

    public bool SetNativeSize => _setNativeSize;

    public static implicit operator SpriteData(Sprite? sprite) => new(sprite);
}
