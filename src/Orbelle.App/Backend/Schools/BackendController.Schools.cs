using Orbelle.Realtime;

namespace Orbelle;

// The operators' catalogue of schools, and the schools that administrators describe.
public sealed partial class BackendController
{
    private const int SchoolsWithoutSearch = 30;

    /// <summary>A country's schools whose name begins with the query; for an empty one, the first thirty.</summary>
    public void searchSchools(string country, string query, Action<List<School>> _callback, Action? onFailed = null)
    {
        var schools = At(AppSettings.Schools, Keys.Escape(country), "schools");
        Read(
            query.Length == 0
                ? schools.OrderByChild(nameof(School.name)).First(SchoolsWithoutSearch)
                : BeginningWith(schools, nameof(School.lowname), query.ToLowerInvariant()),
            found => _callback(found.Records<School>(IdentifyByKey)),
            _ => onFailed?.Invoke());
    }

    /// <summary>Stores a school under a new key: its ID, and the school of the player who describes it.</summary>
    public void addNewSchool(School school)
    {
        var country = Keys.Escape(school.country);
        var added = At(AppSettings.AddedSchools, country).Push();
        school.ID = added.Key;
        var record = StoredRecords.ToNode(school);
        Forget(Client.UpdateAsync(
            (added, record),
            (Mine(AppSettings.schoolID), school.ID),
            (At(AppSettings.allSchools, country, school.ID), record)));
    }

    /// <summary>The operators' catalogue names each school by its key, and need not repeat it as an ID.</summary>
    private static void IdentifyByKey(School school, string key)
    {
        if (school.ID.Length == 0)
        {
            school.ID = key;
        }
    }
}
