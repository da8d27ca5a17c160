/*
 * Builds the panels of the school wizard and hands their controls to the controller. Each builder
 * assigns a control to its property on screen in the same expression that places it in the form,
 * so the form and the controller hold the same object. Events then call the controller, which
 * reads the fields through those properties and enables the buttons. The controller must therefore
 * exist before a builder runs, and the builders must have run before its checks do.
 */
namespace Orbelle;

// The steps of the school wizard.
public sealed partial class RegistrationView
{
    /// <summary>
    /// Makes one large key for each choice. The index counts from 0 and the key colours are asked
    /// for from 1, so three choices take colours 1, 2 and 3, and the first one gets the focus.
    /// </summary>
    private static Row Choices(params (string Text, string Picture, Action Chosen)[] choices) => new()
    {
        Anchor = Anchor.Centre,
        Gap = 48,
        Margin = new(Bottom: 60),
        Children = [.. choices.Select((choice, index) => new KeyButton(Theme.KeyColour(index + 1), new Column
        {
            Justify = Align.Centre,
            Gap = Theme.Gap,
            Children =
            [
                new Image(choice.Picture, 300),
                new Label(choice.Text, Theme.Heading) { Alignment = Align.Centre },
            ],
        })
        {
            Side = 500,
            Radius = 48,
            TakesFirstFocus = index == 0,
            Clicked = choice.Chosen,
        })],
    };

    /// <summary>
    /// Drops the new text that the event brings, because the controller's checks read all their
    /// fields together and take no argument.
    /// </summary>
    private static TextField Field(string hint, Action changed, bool secret = false) =>
        new(hint) { MaxLength = 100, IsPassword = secret, Changed = _ => changed() };

    private Row AccountTypeStep() => Choices(
        ("With my school", "art/school", screen.ActionSchoolUserType),
        ("On my own", "art/mascot-happy", screen.ActionVisitor));

    private Row SchoolUserTypeStep() => Choices(
        ("Student", "art/mascot-waving", screen.ActionSchoolStudent),
        ("Teacher", "Avatars/9", screen.ActionSchoolTeacher),
        ("Administrator", "art/school", screen.ActionSchooAdmin));

    /// <summary>
    /// The buttons get their enabled state from initData, which selectAction runs before it enters
    /// this panel.
    /// </summary>
    private Form SchoolInfoStep() => new(
        "art/school",
        screen.countries = new SuggestField("Country")
        {
            TakesFirstFocus = true,
            Changed = _ => screen.countrySelectionChanged(),
        },
        screen.schools = new SuggestField("School name") { Changed = _ => screen.schoolSelectionChanged() },
        screen.signUpSchooInfoNextBtn = Form.Submit("Next", "arrow-right", screen.SignUpSchoolInfoNext),
        screen.addNewSchoolBtn = new KeyButton("My school is not listed", Theme.Purple, "plus")
        {
            Clicked = screen.ActionSchoolDetails,
        });

    private Form SchoolDetailsStep()
    {
        // Assigned ahead of the form so that the focus can be set on it; the other fields need no
        // such extra step and are assigned in place.
        screen.newschoolName = Field("School name", screen.CheckSchoolDetails);
        screen.newschoolName.TakesFirstFocus = true;
        return new(
            "art/school",
            screen.newschoolName,
            screen.SchoolAddress = Field("Street", screen.CheckSchoolDetails),
            screen.SchoolCity = Field("City", screen.CheckSchoolDetails),
            screen.signUpSchoolDetailInfoNextBtn = Form.Submit("Next", "arrow-right", screen.SignUpSchoolDetailsNext));
    }

    private Form AdminStep()
    {
        screen.adminName = Field("Your name", screen.checkSchoolAdminInfo);
        screen.adminName.TakesFirstFocus = true;
        screen.AdminHint = new Label("", Theme.Second);
        screen.emailExists = new Label("This address already has an account.", Theme.Body) { Colour = Theme.Star };
        // The hint and the warning share one slot of fixed height, which keeps the room between
        // the fields and the button reserved when both are empty or hidden.
        return new(
            "art/school",
            screen.adminName,
            screen.EmailInput = Field("E-mail", screen.checkSchoolAdminInfo),
            screen.password = Field("Password", screen.checkSchoolAdminInfo, secret: true),
            screen.ConfirmPasswordInput = Field("Password again", screen.checkSchoolAdminInfo, secret: true),
            new SceneObject { Height = 52, Children = [screen.AdminHint, screen.emailExists] },
            screen.signUpButton = Form.Submit("Sign up", "check", screen.SignUp));
    }
}
