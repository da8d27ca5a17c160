/*
 * Resolves an owner's id and a size to a picture's address, then downloads the bytes from that
 * address; uploads go only to the signed-in player's own picture. Ask turns each task's end into a
 * callback, and a failed task gives an answer without IsSuccess. GetProfileImage and
 * GetImageToCacheDisk share Download, and the latter also writes the bytes to a file.
 */
using Orbelle.Realtime;

namespace Orbelle;

// Profile photos, in the server's file store. Every operation calls back, also when there is no such picture.
public sealed partial class BackendController
{
    /// <summary>
    /// Another owner's id yields a task that has already failed, so nothing is sent and the
    /// ordinary failure path answers. IsFinish is set either way; only IsSuccess tells the two
    /// apart.
    /// </summary>
    public void UploadAvatar(UploadImageRequest _request, Action<UploadImageCallBack> _callback) => Ask(
        _request.OwnerId == CURRENT_USER?.Id
            ? Client.Files.UploadProfilePictureAsync((int)_request.Size, _request.ImageBytes)
            : Task.FromException<string>(RealtimeException.Refused()),
        _ => _callback(new() { IsFinish = true, IsSuccess = true }),
        _ => _callback(new() { IsFinish = true }));

    /// <summary>
    /// A null address is a lookup that worked but found no picture; it is answered with IsSuccess
    /// false and an empty DownloadUrl.
    /// </summary>
    public void GetProfileImageUrl(GetProfileImageRequest _request, Action<GetProfileImageCallback> _callback) => Ask(
        Client.Files.FindProfilePictureAsync(_request.Id, (int)_request.Size),
        address => _callback(new() { IsSuccess = address is not null, DownloadUrl = address ?? "" }),
        _ => _callback(new()));

    public void GetProfileImage(GetProfileImageRequest _request, Action<GetProfileImageCallback> _callback) =>
        GetProfileImageUrl(_request, found =>
        {
            if (found.IsSuccess)
            {
                Ask(Download(found.DownloadUrl), _callback, _ => _callback(new()));
            }
            else
            {
                _callback(found);
            }
        });

    /// <summary>Downloads the picture at an address into a file.</summary>
    public void GetImageToCacheDisk(string _requestPath, string filePath, Action<GetProfileImageCallback> _callback)
    {
        Ask(DownloadToFile(), _callback, _ => _callback(new()));

        async Task<GetProfileImageCallback> DownloadToFile()
        {
            // Stays outside the try, so a failed download reaches Ask's failure callback.
            var picture = await Download(_requestPath);
            try
            {
                // The await keeps a failed write inside this try; returning the bare task would
                // let its exception pass the catch.
                return await Application.Current.Dispatcher.InBackground(() =>
                {
                    AtomicFile.Write(filePath, picture.ImageBytes);
                    return picture;
                });
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                NLog.Warn($"A picture could not be stored: {error.Message}");
                // The downloaded bytes are dropped here, so success always means that the file was
                // written.
                return new();
            }
        }
    }

    private async Task<GetProfileImageCallback> Download(string address) =>
        new() { IsSuccess = true, DownloadUrl = address, ImageBytes = await Client.Files.DownloadAsync(address) };
}
