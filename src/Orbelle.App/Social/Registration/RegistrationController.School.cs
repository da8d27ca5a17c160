/*
 * Handles the school part of the sign-up wizard. Selecting a country enables the search, the
 * search fills the suggestions, and the text of the school field decides whether a listed school
 * counts as chosen. The outcome waits in school and isNewSchool until registration succeeds, when
 * JoinSchool ties the new account to it. CheckSchoolInfo has to run after a change of country,
 * list or text, or the buttons would no longer agree with what is chosen.
 */
namespace Orbelle;

// The wizard's school: found in the catalogue or described afresh, and joined once the account exists.
public sealed partial class RegistrationController
{
    private readonly Tenure search = new();
    private List<School> schoolsList = [];
    private School? school;
    private bool isNewSchool;

    public AutoComplete countries { get; set; } = null!;

    public AutoComplete schools { get; set; } = null!;

    public TextInput newschoolName { get; set; } = null!;

    public TextInput SchoolAddress { get; set; } = null!;

    public TextInput SchoolCity { get; set; } = null!;

    public Button addNewSchoolBtn { get; set; } = null!;

    public Button signUpSchooInfoNextBtn { get; set; } = null!;

    public Button signUpSchoolDetailInfoNextBtn { get; set; } = null!;

    /// <summary>
    /// Compares the field's text exactly with what Describe wrote into the suggestions, so both
    /// must use the same format: "Hillside, Leeds, 4 Park Road" finds its school, while "Hillside"
    /// alone gives null.
    /// </summary>
    private School? ChosenSchool => schoolsList.Find(found => Describe(found) == schools.Text);

    public void countrySelectionChanged()
    {
        schools.Text = "";
        search.End();
        // Empties the old country's suggestions, which also turns Next off, before a search with
        // an empty text starts for the new country.
        onSchoolSearchReturn([]);
        schoolSearch();
    }

    public void schoolSelectionChanged()
    {
        CheckSchoolInfo();
        if (ChosenSchool is null)
        {
            schoolSearch();
        }
    }

    public void schoolSearch()
    {
        if (countries.Selection is not { } country)
        {
            return;
        }

        search.End();
        Backend.searchSchools(country, schools.Text.Trim().ToLowerInvariant(), search.Guard<List<School>>(found =>
        {
            // The player may have picked a suggestion while the search ran. Replacing the list
            // then could drop that school and turn Next off again.
            if (ChosenSchool is null)
            {
                onSchoolSearchReturn(found);
            }
        }));
    }

    public void SignUpSchoolInfoNext()
    {
        school = ChosenSchool;
        isNewSchool = false;
        selectAction(school is null ? ScreenAction.SchoolDetails : ScreenAction.UserInfo);
    }

    public void addNewSchool() => ActionSchoolInfo();

    public void CheckSchoolDetails() => signUpSchoolDetailInfoNextBtn.Enabled =
        new[] { newschoolName, SchoolAddress, SchoolCity }.All(field => !string.IsNullOrWhiteSpace(field.Text));

    /// <summary>Takes the described school, and goes on to the player's own details.</summary>
    public void SignUpSchoolDetailsNext()
    {
        isNewSchool = true;
        // Both buttons that lead to this step are enabled only while a country is selected, so the
        // selection is not null here.
        school = new()
        {
            name = newschoolName.Text.Trim(),
            street = SchoolAddress.Text.Trim(),
            city = SchoolCity.Text.Trim(),
            country = countries.Selection!,
        };
        ActionUserInfo();
    }

    private static string Describe(School school) => $"{school.name}, {school.city}, {school.street}";

    // The countries take a while to collect, so only a player who comes this way waits for them.
    private void initData()
    {
        if (countries.Options.Count == 0)
        {
            countries.Options = [.. SecondaryFunctions.GetAllCountriesNames().Order(StringComparer.InvariantCulture)];
        }

        CheckSchoolInfo();
    }

    private void onSchoolSearchReturn(List<School> found)
    {
        schoolsList = found;
        schools.Options = found.ConvertAll(Describe);
        CheckSchoolInfo();
    }

    private void CheckSchoolInfo()
    {
        addNewSchoolBtn.Enabled = schools.Enabled = countries.Selection is not null;
        signUpSchooInfoNextBtn.Enabled = addNewSchoolBtn.Enabled && ChosenSchool is not null;
    }

    /// <summary>
    /// Needs the UserID that registration returned, so it cannot run during the wizard. A null
    /// school means a visitor, since setDeafult clears it.
    /// </summary>
    private void JoinSchool(User user)
    {
        if (school is null)
        {
            return;
        }

        user.School = school;
        if (isNewSchool)
        {
            // A pupil or a teacher may describe their school, but only its administrator answers for it.
            school.adminID = userType == SchooUserType.SchoolAdmin ? user.UserID : "";
            Backend.addNewSchool(school);
        }
        else
        {
            Backend.updateCurrentUserNode(AppSettings.schoolID, school.ID);
        }
    }
}
