using System.Globalization;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>A running clock: whole seconds since it was last switched on.</summary>
internal sealed class LevelEditorTimer : Component
{
    internal required Label _text;
    private float _time;

    /// <summary>Total minutes, a colon and two-digit seconds.</summary>
    public static string Format(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", seconds / 60, seconds % 60);

    protected override void OnEnable() => _time = 0;

    protected override void Update()
    {
        _time += Time.DeltaTime;
        _text.Text = Format((int)_time);
    }
}
