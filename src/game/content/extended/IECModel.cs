/*
 * Gives access to a model's ECReference whatever its concrete class.
 */
namespace Game.ExportedContent;

internal interface IECModel : IContentModel
{
    ECReference Reference { get; }
}
