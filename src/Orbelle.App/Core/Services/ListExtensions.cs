namespace Brisko;

/// <summary>Copying, shuffling and walking lists.</summary>
public static class ListExtensions
{
    /// <summary>A new list of the same elements.</summary>
    public static List<T> Clone<T>(this IEnumerable<T> list) => [.. list];

    /// <summary>Shuffles in place, every order being as likely as any other.</summary>
    public static void Reshuffle<T>(this IList<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var other = Application.Current.Random.Next(i, list.Count);
            (list[i], list[other]) = (list[other], list[i]);
        }
    }

    public static T[] ForEach<T>(this T[] array, Action<T>? callback)
    {
        foreach (var element in array)
        {
            callback?.Invoke(element);
        }

        return array;
    }
}
