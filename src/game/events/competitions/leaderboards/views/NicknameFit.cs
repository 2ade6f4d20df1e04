namespace Game.Leaderboards;

/// <summary>
/// Keeps a player's name on its own line of a row: a name too long for its box even at the smallest size is cut short
/// and ends in "…", rather than running on under the gift and the score beside it.
/// </summary>
internal sealed class NicknameFit : Component
{
    private const string Ellipsis = "…";

    internal required Label _label;

    private string _name = "";

    /// <summary>The name in full, as long as there is room for it.</summary>
    public string Name => _name;

    public void Show(string name)
    {
        _name = name;
        Fit();
    }

    protected override void OnRectChanged() => Fit();

    private void Fit()
    {
        _label.Text = _name;
        var width = _label.Node.Width;
        if (width <= 0)
            return;

        var kept = _name;
        while (kept.Length > 1 && _label.TextBounds.Width > width + 0.5f)
        {
            kept = kept[..^(char.IsLowSurrogate(kept[^1]) && kept.Length > 2 ? 2 : 1)].TrimEnd();
            _label.Text = kept + Ellipsis;
        }
    }
}
