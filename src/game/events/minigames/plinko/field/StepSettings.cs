namespace Game.MiniGames.Plinko;

/// <summary>A step of the plunger's force table: from this tension on, this share of the full impulse.</summary>
internal readonly record struct StepSettings(float Time, float Value);
