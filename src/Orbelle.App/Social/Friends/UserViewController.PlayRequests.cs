using APIs;

namespace Orbelle;

// Watching the player's own play requests from a row. No control is bound to this: the Play screen lists them.
public sealed partial class UserViewController
{
    private ListenerPair queueListener;

    public required Label RequestText { get; init; }

    private static string PlayRequests => $"{AppSettings.FriendPlayRequest}/{BackendController.Me}";

    public void listenToFriendRequestResponse()
    {
        DatabaseAPI.StopListeningForValueChanged(queueListener);
        queueListener = DatabaseAPI.ListenForValueChanged(PlayRequests, OnResponse, _ => { });

        void OnResponse(Realtime.Snapshot node)
        {
            if (node.Value.Text != CurrentUser?.UserID)
            {
                RequestText.Text = "Accepted";
                RequestText.Active = true;
            }
        }
    }

    /// <summary>Stops watching, and removes all of the player's play requests.</summary>
    public void LeaveWaitingRequest()
    {
        DatabaseAPI.StopListeningForValueChanged(queueListener);
        DatabaseAPI.PostJSON(PlayRequests, "null", () => { }, _ => { });
    }

    private void ClearRequest()
    {
        DatabaseAPI.StopListeningForValueChanged(queueListener);
        queueListener = default;
        RequestText.Active = false;
    }
}
