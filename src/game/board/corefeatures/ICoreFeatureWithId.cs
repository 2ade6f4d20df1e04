/*
 * Gives a feature a string id to be recognised by.
 */
namespace Game.CoreKernel.CoreFeatures;

internal interface ICoreFeatureWithId
{
    string Id { get; }
}
