namespace Game.Tutorials;

/// <summary>Marks a part of a screen that a tutorial's words never cover, such as the clock and bar at the head of a trail.</summary>
internal sealed class KeptClearOfWords : Component;
