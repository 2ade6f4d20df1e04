namespace Game.Tricks;

/// <summary>
/// Keeps a picker banner's words and plate whole. While a lesson's own words say how to use the trick, the banner
/// says what the trick does instead of telling the same steps a second time; and the plate is only as tall as its
/// words need, within the room the banner was given, so that a short line never stands in a tall, empty box.
/// </summary>
internal sealed class BannerWords : Component
{
    internal required Label _words;
    internal required Node _plate;
    internal required string _instruction;
    internal required string _does;

    /// <summary>Room kept above the words (the heading's) and below them.</summary>
    internal required float _above;
    internal required float _below;

    /// <summary>The words' width is the plate's less this.</summary>
    internal required float _sides;

    private float _room;
    private float _fitted = float.NaN;

    protected override void LateUpdate()
    {
        var lessonSpeaks = Scene.FindAll<Game.Tutorials.TutorialWords>().Any(words => words.Node.ActiveInHierarchy);
        var key = lessonSpeaks ? _does : _instruction;
        var localized = _words.Localized();
        if (localized.Key != key)
            localized.UpdateKey(key);

        // The plate's height was set by whoever seats it when it differs from the height fitted last.
        var height = _plate.Height;
        if (height != _fitted)
            _room = height;
        var words = _words.PreferredSize(Math.Max(1, _plate.Width - _sides)).Y;
        var fitted = Math.Clamp(_above + words + _below, Math.Min(TrickHintBanner.Height, _room), _room);
        if (fitted != height)
            _plate.Sized(_plate.Width, fitted);
        _fitted = fitted;
    }
}
