using System.Globalization;

namespace Game.LevelEditor;

/// <summary>What a bulk tool's dialog shows of its progress: the bar, its whole percent, and the message.</summary>
internal sealed class ProgressText(ProgressBar bar, Label title, Label message)
{
    public float Value => bar.Value;

    /// <summary>Percent cut to a whole number, so 0.999 shows 99%.</summary>
    public void Refresh(float progress, string text)
    {
        progress = Math.Clamp(progress, 0, 1);
        bar.UpdateValue(progress);
        title.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", (int)(progress * 100));
        message.Text = text;
    }
}
