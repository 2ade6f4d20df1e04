using Game.CoreKernel.Processors;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>An editor object that can be selected.</summary>
internal interface ISelectable
{
    Node Transform { get; }

    ILevelObject Model { get; }

    void SetSelect(bool selected);

    bool IsValidObject();
}
