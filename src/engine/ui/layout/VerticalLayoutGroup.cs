namespace Gemlace.Engine;

/// <summary>A column, from top to bottom.</summary>
public class VerticalLayoutGroup() : LinearLayoutGroup(Axis.Vertical);
