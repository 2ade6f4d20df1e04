namespace Core;

/// <summary>The input or output of a step that takes or gives nothing.</summary>
public readonly struct Void;
