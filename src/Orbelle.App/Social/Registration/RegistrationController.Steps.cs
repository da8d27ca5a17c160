/*
 * Moves the player between the panels of sign-up by keeping them on a stack whose top is the panel
 * on show. Forward moves go through selectAction, which prepares a step's fields and then calls
 * Enter; GoBack pops the top, and setDeafult empties the stack and starts again from NamePanel.
 * ShowCurrent derives the title, the back button and the other ways from the stack alone, so
 * panels should be switched through these methods and not by setting Active elsewhere.
 */
namespace Orbelle;

// One panel shows at a time, and the back key retraces the way that led to it.
public sealed partial class RegistrationController
{
    /// <summary>
    /// Empty until the first OnEnabled; from then on NamePanel lies at the bottom. The same panel
    /// may lie in it twice, because NamePanel is also the last step of a student or a teacher.
    /// </summary>
    private readonly Stack<SceneObject> way = new();

    public enum ScreenAction
    {
        AccountType,
        SchoolUserType,
        SchoolInfo,
        SchoolDetails,
        UserInfo,
        Visitor,
    }

    public SceneObject NamePanel { get; set; } = null!;

    public SceneObject AgePanel { get; set; } = null!;

    public SceneObject loginPanel { get; set; } = null!;

    public SceneObject accountTypePanel { get; set; } = null!;

    public SceneObject schoolUserTypePanel { get; set; } = null!;

    public SceneObject schoolInfoPanel { get; set; } = null!;

    public SceneObject schoolDetailsInfoPanel { get; set; } = null!;

    public SceneObject schoolAdminPanel { get; set; } = null!;

    /// <summary>The ways to the login form and the wizard, which only the first step offers.</summary>
    public required SceneObject OtherWays { get; init; }

    public required Button BackButton { get; init; }

    /// <summary>Shows the name of the current panel.</summary>
    public required Label Title { get; init; }

    public SchooUserType userType { get; private set; } = SchooUserType.Visitor;

    public void ActionAccountType() => selectAction(ScreenAction.AccountType);

    public void ActionSchoolUserType() => selectAction(ScreenAction.SchoolUserType);

    public void ActionSchoolInfo() => selectAction(ScreenAction.SchoolInfo);

    public void ActionSchoolDetails() => selectAction(ScreenAction.SchoolDetails);

    public void ActionUserInfo() => selectAction(ScreenAction.UserInfo);

    public void ActionVisitor() => selectAction(ScreenAction.Visitor);

    public void ActionSchooAdmin() => schoolUserType(SchooUserType.SchoolAdmin);

    public void ActionSchoolTeacher() => schoolUserType(SchooUserType.SchoolTeacher);

    public void ActionSchoolStudent() => schoolUserType(SchooUserType.SchoolStudent);

    /// <summary>
    /// The type has to be set before the wizard goes on, because the UserInfo step and the new User
    /// are both decided by it.
    /// </summary>
    public void schoolUserType(SchooUserType type)
    {
        userType = type;
        ActionSchoolInfo();
    }

    public void ActionLogin()
    {
        // Starts from a clean stack, so the login form is always second and the back key leads to
        // the first step, whatever the wizard had reached.
        setDeafult();
        Enter(loginPanel);
    }

    public void GoBack()
    {
        // With two panels left, going back means the first step, which must also forget the user
        // type and the school. From three on, a pop is enough and both are kept.
        if (way.Count <= 2)
        {
            setDeafult();
            return;
        }

        way.Pop().Active = false;
        ShowCurrent();
    }

    /// <summary>Back to the first step, as a visitor of no school.</summary>
    public void setDeafult()
    {
        while (way.TryPop(out var panel))
        {
            panel.Active = false;
        }

        userType = SchooUserType.Visitor;
        school = null;
        Enter(NamePanel);
    }

    protected override void OnEnabled()
    {
        ClearFields();
        setDeafult();
    }

    private void selectAction(ScreenAction action)
    {
        switch (action)
        {
            case ScreenAction.AccountType:
                Enter(accountTypePanel);
                break;
            case ScreenAction.SchoolUserType:
                Enter(schoolUserTypePanel);
                break;
            case ScreenAction.SchoolInfo:
                initData();
                Enter(schoolInfoPanel);
                break;
            case ScreenAction.SchoolDetails:
                // Carries over what the player typed in the search, so the name need not be
                // written again.
                newschoolName.Text = ChosenSchool?.name ?? schools.Text;
                CheckSchoolDetails();
                Enter(schoolDetailsInfoPanel);
                break;
            // The guarded case must stand before the plain one. An administrator gets a form with
            // e-mail and password, the others return to the name.
            case ScreenAction.UserInfo when userType == SchooUserType.SchoolAdmin:
                checkSchoolAdminInfo();
                Enter(schoolAdminPanel);
                break;
            case ScreenAction.UserInfo:
                Enter(NamePanel);
                break;
            default:
                setDeafult();
                break;
        }
    }

    private void Enter(SceneObject panel)
    {
        if (way.TryPeek(out var current))
        {
            current.Active = false;
        }

        way.Push(panel);
        ShowCurrent();
    }

    private void ShowCurrent()
    {
        way.Peek().Active = true;
        Title.Text = way.Peek().Name;
        // Counts panels instead of comparing them: a student who reaches NamePanel through type,
        // role and school has five on the stack, so the back button shows and the other ways stay
        // hidden.
        OtherWays.Active = way.Count == 1;
        BackButton.Active = way.Count > 1;
    }
}
