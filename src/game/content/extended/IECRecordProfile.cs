namespace Game.ExportedContent;

/// <summary>A record profile that <see cref="ECProfile"/> keeps.</summary>
internal interface IECRecordProfile : IContentRecordProfile<ECRecord>;
