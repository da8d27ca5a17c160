/*
 * Lays out the sign-up page and wires it to its RegistrationController. The constructor first
 * creates the controller with the page's title, back button and overlay, then gives the header
 * buttons their actions, and at last builds the panels, whose builders use the controller. Step
 * adds each panel hidden, and the controller decides which one shows. The panels must be in place
 * before the controller is enabled, because OnEnabled enters NamePanel at once.
 */
namespace Orbelle;

/// <summary>The first screen of a new player. Each step is a panel, whose name is the page's title.</summary>
public sealed partial class RegistrationView : Page
{
    private readonly RegistrationController screen;

    public RegistrationView()
        : base("")
    {
        var school = new KeyButton("School", Theme.Quiet, "school");
        var logIn = new KeyButton("Log in", Theme.Quiet, "mail");
        screen = Attach(AppManager.Register(new RegistrationController
        {
            Title = Title,
            BackButton = AddBack(() => screen!.GoBack()),
            OtherWays = Header.Add(new Row { Gap = Theme.Gap, Children = [school, logIn] }),
            WaitingOverlay = Add(WaitingOverlay()),
        }));
        // Set only now, since both buttons had to exist for the header before there was a
        // controller to call.
        school.Clicked = screen.ActionAccountType;
        logIn.Clicked = screen.ActionLogin;

        screen.NamePanel = Step("Welcome to Orbelle!", NameStep());
        screen.AgePanel = Step("How old are you?", AgeStep());
        screen.loginPanel = Step("Welcome back!", new LoginView());
        screen.accountTypePanel = Step("How do you want to play?", AccountTypeStep());
        screen.schoolUserTypePanel = Step("Who are you at school?", SchoolUserTypeStep());
        screen.schoolInfoPanel = Step("Find your school", SchoolInfoStep());
        screen.schoolDetailsInfoPanel = Step("Tell us about your school", SchoolDetailsStep());
        screen.schoolAdminPanel = Step("Make your account", AdminStep());
    }

    private static Backdrop WaitingOverlay() => new()
    {
        Active = false,
        Children =
        [
            new Column
            {
                Anchor = Anchor.Centre,
                Gap = 48,
                Children = [NumberFriends.Dance(360), Dialog.Heading("Registering, please wait...")],
            },
        ],
    };

    private SceneObject Step(string title, SceneObject panel)
    {
        // ShowCurrent copies this name into the page's title, so it is text the player reads.
        panel.Name = title;
        panel.Active = false;
        return Body.Add(panel);
    }

    /// <summary>
    /// Also shown as the last step for students and teachers, so it should hold nothing that fits
    /// only a first visit.
    /// </summary>
    private SceneObject NameStep()
    {
        var next = Form.Submit("Next", "arrow-right", screen.CheckName);
        screen.FirstNameInput = new TextField("Your name") { MaxLength = 40, Height = 120, TakesFirstFocus = true };
        var question = new Label("What is your name?", Theme.Title with { Size = 76 });
        return new SceneObject
        {
            Children = [new NumberFriends(), new Form("art/mascot-waving", question, screen.FirstNameInput, next)],
        };
    }

    private Column AgeStep()
    {
        var go = screen.registerBtn = Form.Submit("Let's play!", "play", screen.SendRegistration);
        go.Width = 620;
        screen.age = new AgePicker(new(220, 220), withCandles: true)
        {
            Changed = () =>
            {
                go.Enabled = true;
                go.Focus();
            },
        };
        return new Column
        {
            Anchor = Anchor.Centre,
            Gap = 36,
            Children = [new Image("art/cake", 200), screen.age, go],
        };
    }
}
