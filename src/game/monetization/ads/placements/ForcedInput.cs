namespace Core.Advert;

internal static class ForcedInput
{
    /// <summary>Waits for a window that the player must be able to answer, although whoever asked for the ad blocks input.</summary>
    public static async Task WithInputOn(this Task closing)
    {
        EventSystemContainer.ForceInputEnabled();
        try
        {
            await closing;
        }
        finally
        {
            EventSystemContainer.ResetInput();
        }
    }
}
