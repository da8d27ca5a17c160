using System.Globalization;
using System.Text.RegularExpressions;

namespace Orbelle;

// What the registration forms need.
public static partial class SecondaryFunctions
{
    /// <summary>The English names of the countries that the system knows, with their lower-case codes.</summary>
    public static OrderedDictionary<string, string> GetAllCountries()
    {
        OrderedDictionary<string, string> countries = [];
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
        {
            // Regions such as "World" and "Europe" have no two-letter code.
            if (new RegionInfo(culture.Name) is { TwoLetterISORegionName: { Length: 2 } code } region)
            {
                countries.TryAdd(region.EnglishName, code.ToLowerInvariant());
            }
        }

        return countries;
    }

    public static List<string> GetAllCountriesNames() => [.. GetAllCountries().Keys];

    public static bool IsValidEmail(string email) => EmailAddress().IsMatch(email);

    [GeneratedRegex(@"^[a-zA-Z0-9_.+-]+@[a-zA-Z0-9-]+\.[a-zA-Z0-9-.]+\z")]
    private static partial Regex EmailAddress();
}
