using System.Globalization;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>A running clock: whole seconds since it was last switched on, until it is stopped.</summary>
internal sealed class LevelEditorTimer : Component
{
    internal required Label _text;
    private float _time;
    private bool _stopped;

    /// <summary>Whole seconds on the clock.</summary>
    public int Seconds => (int)_time;

    /// <summary>Total minutes, a colon and two-digit seconds.</summary>
    public static string Format(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", seconds / 60, seconds % 60);

    /// <summary>Holds the clock where it stands and puts the given text in its place; it runs again from 0 when next switched on.</summary>
    public void Stop(string text)
    {
        _stopped = true;
        _text.Text = text;
    }

    protected override void OnEnable() => (_time, _stopped) = (0, false);

    protected override void Update()
    {
        if (_stopped)
            return;

        _time += Time.DeltaTime;
        _text.Text = Format((int)_time);
    }
}
