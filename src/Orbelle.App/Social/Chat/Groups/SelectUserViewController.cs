namespace Orbelle;

/// <summary>A row of the group window: a friend to tick, or a member whose profile it opens.</summary>
public sealed class SelectUserViewController : Behaviour
{
    private User CurrentUser = new();

    public required PlayerLine Line { get; init; }

    public required Toggle SelectToggle { get; init; }

    private AddNewChatController Window => Owner.Enclosing<AddNewChatController>()!;

    public void DisplayInfo(User _user, bool _selectable)
    {
        CurrentUser = _user;
        Line.ShowPlayer(_user.UserID, _user.FullName);
        SelectToggle.Active = _selectable;
        SelectToggle.IsOn = Window.ContainUser(_user);
    }

    public void OnToggleValueChange(bool selected)
    {
        if (selected)
        {
            Window.AddUserToList(CurrentUser);
        }
        else
        {
            Window.RemoveUserFromList(CurrentUser);
        }
    }

    /// <summary>While picking, the whole row ticks: a near miss of the switch must not cost the selection.</summary>
    public void OnRowPressed()
    {
        if (SelectToggle.Active)
        {
            OnToggleValueChange(SelectToggle.IsOn = !SelectToggle.IsOn);
        }
        else
        {
            ShowUserProfile();
        }
    }

    /// <summary>A profile lies among the tabs' screens, which the window and its conversation would cover.</summary>
    public void ShowUserProfile()
    {
        var view = AppManager.VIEW_CONTROLLER;
        view.HideAddNEwChat();
        view.CloseConversation();
        view.OpenProfileOf(CurrentUser.UserID);
    }
}
