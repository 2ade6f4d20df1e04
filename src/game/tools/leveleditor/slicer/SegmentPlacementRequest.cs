namespace Game.CoreKernel.Gemlace.LevelEditor.Panels;

/// <summary>One segment wanted, with the shape it should rather take.</summary>
internal readonly record struct SegmentPlacementRequest(SegmentSizeConfig Size, int TargetWidth, int TargetHeight);
