namespace Game.ExportedContent;

/// <summary>A record profile that <see cref="LCProfile"/> keeps.</summary>
internal interface ILCRecordProfile : IContentRecordProfile<LCRecord>;
