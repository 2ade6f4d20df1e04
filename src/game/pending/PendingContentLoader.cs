/*
 * Reports a download progress of 0 for whichever campaign is asked about.
 */
namespace Game.Content;

/// <summary>Downloads nothing.</summary>
internal sealed class ECLoader
{
    public float GetProgress(Campaign campaign) => 0;
}
