namespace Orbelle.Dev;

/// <summary>A screen that is up on a player's display, under the name that its picture gets.</summary>
internal readonly record struct Stop(string Name, Player Player);

/// <summary>
/// A walk through one feature's screens with sample data. `screens` and `frames` take every tour there is.
/// </summary>
internal abstract class Tour
{
    /// <summary>The class names of all the tours, in order.</summary>
    public static IEnumerable<string> Names => Types.Select(type => type.Name);

    private static IEnumerable<Type> Types => typeof(Tour).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Tour)))
        .OrderBy(type => type.Name);

    /// <summary>
    /// The stops of every tour whose class name contains <paramref name="only"/>, each in a fresh world.
    /// </summary>
    public static IEnumerable<Stop> Stops(string? only)
    {
        var tours = Types
            .Where(type => type.Name.Contains(only ?? "", StringComparison.OrdinalIgnoreCase))
            .Select(type => (Tour)Activator.CreateInstance(type)!);
        foreach (var tour in tours)
        {
            using var world = new World();
            foreach (var stop in tour.Walk(world))
            {
                yield return stop;
            }
        }
    }

    protected abstract IEnumerable<Stop> Walk(World world);
}
