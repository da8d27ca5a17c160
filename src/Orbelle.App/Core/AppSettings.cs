namespace Orbelle;

/// <summary>The game's limits, formats and switches. The shipped values are in the settings asset.</summary>
public sealed partial class AppSettings
{
    public int MinAllowPasswordCharacters;

    /// <summary>What an e-mail address must contain to pass the login form.</summary>
    public string EmailValidationCharacter = "";

    public bool UseEmailConfirm;
    public string SystemDateFormat = "";

    /// <summary>Seconds between two heartbeats.</summary>
    public int UpdateActivityInterval;

    /// <summary>A player counts as online for this many minutes after a heartbeat.</summary>
    public int ValidOnlineTimeMinute = 5;

    /// <summary>JPEG quality, from 1 to 100.</summary>
    public int UploadImageQuality = 50;

    public ImageSize MaxAllowFeedImageQuality;

    /// <summary>Play a video from the address in its post, without asking the server for the file's address.</summary>
    public bool UseOriginVideoFile;

    public int MaxUploadVideoSizeMB;

    [Stored]
    private bool EnableVideoAudioCalls;

    /// <summary>The web page that offers the newest build; empty when there is none.</summary>
    public string UpdateLink = "";

    /// <summary>The string cipher's salt and initialisation vector, 16 characters each.</summary>
    public string CipherSalt = "", CipherVector = "";

    public bool _EnableVideoAudioCalls
    {
        get => EnableVideoAudioCalls;
        set => EnableVideoAudioCalls = value;
    }

    public Picture DefaultAvatarTexture => Utility.getDefaultAvatar();

    public Picture DefaultGroupChatTexture => Pictures.Find("art/group")!;

    /// <summary>A fresh copy of the shipped settings.</summary>
    public static AppSettings Load() =>
        RecordJson.Read<AppSettings>(Application.Current.Resources.FindText(AppSettingPath + ".json")!);
}
