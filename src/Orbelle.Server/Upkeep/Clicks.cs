namespace Orbelle.Server;

/// <summary>
/// Counts the presses of the game's controls. A device writes true for each press, and the server adds it to the count
/// that stands there, so that the presses of every device of an account add up. A number written stands as it is.
/// </summary>
internal static class Clicks
{
    public static void CountPress(Cause cause)
    {
        if (cause.After.Kind == NodeKind.True)
        {
            cause.Tree.Set(cause.Place, (cause.Before.Number ?? 0) + 1);
        }
    }
}
