using System.Diagnostics.CodeAnalysis;

namespace Game.CoreKernel.Gemlace.Mechanics;

/// <summary>Makes up a mechanic for a level whose designer placed none. The same level always gets the same one.</summary>
internal interface IMechanicGenerator
{
    bool TryGenerate(BoardConfig boardConfig, IPictureLevelInfo levelInfo, [NotNullWhen(true)] out IMechanicConfig? mechanicConfig);
}
