namespace Game.Tutorials;

/// <summary>A small help view, for the presenter at one place of the interface.</summary>
internal interface IHintModel
{
    string RootID { get; }
}

internal record TextHintModel(string MessageKey, string RootID) : IHintModel;

internal record AssetHintModel(AssetReference HintView, string RootID) : IHintModel;
