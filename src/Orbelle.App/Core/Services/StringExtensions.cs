using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Brisko;

/// <summary>Reading values from text, the same in every culture. An absent or empty text gives the default.</summary>
public static class StringExtensions
{
    /// <summary>32 lower-case hexadecimal digits: a file name for any text, and no protection for it.</summary>
    public static string GetMd5Hash(this string str) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(str)));

    public static int ParseInt(this string? str) =>
        string.IsNullOrEmpty(str) ? 0 : int.Parse(str, CultureInfo.InvariantCulture);

    public static float ParseFloat(this string? str) =>
        string.IsNullOrEmpty(str) ? 0 : float.Parse(str, CultureInfo.InvariantCulture);

    public static bool ParseBool(this string? str) =>
        str == "1" || string.Equals(str, "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>The instant that a count of ticks stands for; without one, the local time now.</summary>
    public static DateTime ParseDateTime(this string? str) => string.IsNullOrEmpty(str)
        ? Application.Current.Calendar.GetLocalNow().DateTime
        : new DateTime(long.Parse(str, CultureInfo.InvariantCulture));

    /// <summary>The UTF-16 code units in reverse order.</summary>
    public static string Reverse(this string text) => string.Concat(Enumerable.Reverse(text));
}
