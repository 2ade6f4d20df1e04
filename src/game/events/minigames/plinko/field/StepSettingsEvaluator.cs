namespace Game.MiniGames.Plinko;

internal static class StepSettingsEvaluator
{
    /// <summary>The value of the last step, in table order, whose tension is reached; the first step's below them all.</summary>
    public static float Evaluate(float t, IReadOnlyList<StepSettings>? steps)
    {
        if (steps is not { Count: > 0 })
            return t;

        var value = steps[0].Value;
        foreach (var step in steps)
        {
            if (step.Time <= t)
                value = step.Value;
        }
        return value;
    }
}
