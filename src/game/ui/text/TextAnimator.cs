namespace Core.UI;

/// <summary>Types a label's text out character by character, over and over.</summary>
internal sealed class TextAnimator : Component
{
    /// <summary>The first label on this node or below it, unless set.</summary>
    internal Label? _text;

    /// <summary>Seconds of game time.</summary>
    internal float _interval = 0.3f;

    /// <summary>The label's own text, unless set.</summary>
    internal string _textValue = "";

    protected override void OnBuilt() => _text ??= Node.GetInChildren<Label>(includeInactive: true);

    protected override void OnEnable()
    {
        var label = _text ?? throw new InvalidOperationException($"{this} has no label.");
        if (_textValue == "")
            _textValue = label.Text;
        TypeForever(label, DisableToken).Forget();
    }

    private async Task TypeForever(Label label, CancellationToken token)
    {
        for (var count = 0; ; count = (count + 1) % (_textValue.Length + 1))
        {
            label.Text = _textValue[..count];
            await Wait.Seconds(_interval, token);
        }
    }
}
