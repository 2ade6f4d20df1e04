/*
 * Gives access to a model's LCReference whatever its concrete class.
 */
namespace Game.ExportedContent;

internal interface ILCModel : IContentModel
{
    LCReference Reference { get; }
}
