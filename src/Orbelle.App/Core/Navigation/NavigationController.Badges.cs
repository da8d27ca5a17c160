using Orbelle.Realtime;

namespace Orbelle;

// The badges follow the server from the first showing of the tab bar until logout.
public sealed partial class NavigationController
{
    private readonly Tenure tenure = new();
    private bool isListening;

    private static BackendController Backend => AppManager.BACKEND_CONTROLLER;

    private static SoundManager Sound => AppManager.SOUND_MANAGER;

    public void AddListeners()
    {
        if (isListening || !Backend.BackendIsInited || AppManager.USER_PROFILE.BACKEND_USER?.Id is not { } me)
        {
            return;
        }

        isListening = true;

        // The friends screen follows this count too, and reloads by itself.
        Count(Backend.GetRequestFriendCountReferece(me), NavigationTab.Friends, Sound.sound_FriendRequest);
        Count(
            Backend.GetRequestFriendPlayRequestReferece(me),
            NavigationTab.PlayRequests,
            Sound.sound_PlayRequest,
            AppManager.FRIEND_PLAY_REQUEST_UI_CONTROLLER.resetData);
        tenure.Hold(Backend.GetRequestHelpReferece(me).OnValue(
            OnHelpRequestCountUpdated, _ => Tabs[NavigationTab.Help].Badge.Show(0)));
    }

    public void RemoveListeners()
    {
        tenure.End();
        isListening = false;
        AppManager.HELP_CONTROLLER.ResetHelp();
        foreach (var tab in Tabs.Values)
        {
            tab.Badge.Show(0);
        }
    }

    /// <summary>Hands the support thread to its screen, and counts the answers that the player has not seen.</summary>
    private void OnHelpRequestCountUpdated(Snapshot thread)
    {
        var messages = thread.Records<Help>((message, key) => message.Key = key);
        var unseen = messages.Count(message => message.isAnswered && !message.isSeen);
        AppManager.HELP_CONTROLLER.addHelpResponse(messages);
        Tabs[NavigationTab.Help].Badge.Show(unseen);
        if (unseen > 0)
        {
            Sound.PlaySound(Sound.sound_FriendRequest);
        }
    }

    /// <summary>Shows a count on a tab, rings when it rises, and reloads the tab if it is open.</summary>
    private void Count(Reference count, NavigationTab tab, AudioClip? sound, Action? reload = null)
    {
        long? last = null;
        tenure.Hold(count.OnValue(Heard, _ => Tabs[tab].Badge.Show(0)));

        void Heard(Snapshot node)
        {
            var now = node.Integer ?? 0;
            Tabs[tab].Badge.Show(now);
            if (now > last)
            {
                Sound.PlaySound(sound);
                Tabs[tab].Badge.Pop();
            }

            last = now;
            if (CurrentTab == tab)
            {
                reload?.Invoke();
            }
        }
    }
}
