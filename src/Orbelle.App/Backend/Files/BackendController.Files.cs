namespace Orbelle;

// The pictures and videos of posts and messages, in the server's file store.
public sealed partial class BackendController
{
    /// <summary>Stores a picture or a video. It always calls back.</summary>
    public void UploadFile(FileUploadRequset _request, Action<FileUploadCallback> _callback) => Ask(
        Client.Files.UploadAsync(
            _request.FeedType == FeedType.Video ? Realtime.FileKind.Video : Realtime.FileKind.Picture,
            _request.UploadBytes),
        address => _callback(new() { IsSuccess = true, DownloadUrl = address }),
        failure => _callback(new() { ErrorMessage = Refusal(failure) }));
}
