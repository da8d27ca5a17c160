using Orbelle.Realtime;

namespace Orbelle;

// A comment is taken back by its writer, or by the owner of the wall that its post stands on, after a question.
public sealed partial class MessagesDataLoader
{
    /// <summary>The owner of the wall of the post whose comments are open; empty until it is known.</summary>
    private string wall = "";

    private void FindWall()
    {
        wall = "";
        if (MessangingType == MessageType.Comments)
        {
            Backend.GetPostWall(loadedID, visit.Guard<string>(owner =>
            {
                wall = owner;
                ShowRows(0);
            }));
        }
    }

    private Action<Message>? RemovalOf(Message comment) =>
        MessangingType == MessageType.Comments && Me.Length > 0 && (comment.UserID == Me || wall == Me)
            ? AskToRemove
            : null;

    private void AskToRemove(Message comment)
    {
        var post = loadedID;
        AppManager.POPUP_MESSAGE.Confirm(
            "Delete this comment?",
            "Nobody will see it any more.",
            () => Backend.RemoveComment(post, comment.Key, visit.Guard(LoadNewest)),
            yes: "Delete",
            no: "Keep");
    }

    /// <summary>
    /// A comment that its writer or the wall's owner took back leaves the rows of whoever has it open. A comment also
    /// leaves the window when a newer one comes, and then it is still there.
    /// </summary>
    private void FollowRemovals(Query window) => following.Hold(window.OnChildRemoved(child =>
    {
        if (shown.ContainsKey(child.Key))
        {
            Backend.IfCommentGone(loadedID, child.Key, following.Guard(LoadNewest));
        }
    }));

    /// <summary>Fills the rows again from the one at that place on.</summary>
    private void ShowRows(int from)
    {
        for (var i = Math.Max(0, from); i < shown.Count; i++)
        {
            var comment = shown.Values[i];
            ScrollView.ScrollItemList[i].As<MessageViewController>().LoadMedia(comment, RemovalOf(comment));
        }
    }
}
