namespace Game.Tutorials;

/// <summary>Reports the steps of tutorials.</summary>
internal sealed class TutorialTracker(Telmark telmark)
{
    public void Track(string? stepId)
    {
        if (!string.IsNullOrWhiteSpace(stepId))
            telmark.LogEvent("tutorial", new Properties { ["step"] = stepId });
    }
}
