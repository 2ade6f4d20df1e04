namespace Gemlace.Engine;

/// <summary>A row, from left to right.</summary>
public class HorizontalLayoutGroup() : LinearLayoutGroup(Axis.Horizontal);
