namespace Module.Game.EventsHub;

/// <summary>
/// The note that the hub shows while it lists no event. Beside the premium events shop's row it says that the shop has
/// events on sale; it keeps clear of that row, and leaves its picture out where the window is too short for both.
/// </summary>
internal sealed class HubQuietNote : Component
{
    public const string QuietTitle = "hub.empty.title", QuietText = "hub.empty.text";
    public const string ShopTitle = "hub.empty.shop.title", ShopText = "hub.empty.shop.text";

    // The least room kept between the list's last row and the note.
    private const float Gap = 24;

    internal required Node _viewport;
    internal required Node _content;
    internal required Node _shop;
    internal required Node _art;
    internal required LocalizationModule _title;
    internal required LocalizationModule _text;

    /// <summary>The note's height with its picture, and what the picture takes of it.</summary>
    internal required float _height, _artHeight;

    /// <summary>How far above the list's foot the note stands.</summary>
    internal required float _lift;

    protected override void LateUpdate()
    {
        var (title, text) = _shop.ActiveSelf ? (ShopTitle, ShopText) : (QuietTitle, QuietText);
        if (_title.Key != title)
            _title.UpdateKey(title);
        if (_text.Key != text)
            _text.UpdateKey(text);

        var room = _viewport.Height - _content.Height * _content.LocalScale.Y - Gap - _lift;
        var withArt = room >= _height;
        var height = withArt ? _height : _height - _artHeight;
        if (_art.ActiveSelf == withArt && Math.Abs(Node.Height - height) < 0.5f)
            return;

        _art.SetActive(withArt);
        Node.Height = height;
        Layout.MarkDirty(Node);
    }
}
