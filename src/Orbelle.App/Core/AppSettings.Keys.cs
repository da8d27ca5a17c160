/*
 * Holds the names as compile-time constants, apart from the instance fields that Load fills from
 * the settings asset. A value here is part of where data lies: after a change, the game looks
 * under the new name and no longer finds what was stored under the old one. That goes for odd
 * spellings and mixed letter case too, so tidy an identifier if need be, but leave its text alone.
 * AppSettingPath has no extension because Load appends ".json" to it.
 */
namespace Orbelle;

// The fixed names that database paths, preference keys and resource paths are built from.
public sealed partial class AppSettings
{
    // Top-level nodes of the database.
    public const string RootUserKey = "Users";
    public const string leaderBoardKey = "Leaderboard";
    /// <summary>
    /// The same text as AvatarsPath, but this one names a database node and the other a resource
    /// path, so a change to one need not touch the other.
    /// </summary>
    public const string AvatarsKey = "Avatars";
    public const string Schools = "Schools";
    public const string AddedSchools = "AddedSchools";
    /// <summary>
    /// Written in lower case throughout, unlike the two school nodes above, so the value cannot be
    /// derived from the identifier.
    /// </summary>
    public const string allSchools = "allschools";
    /// <summary>
    /// Within this class the bare name Version means this string and hides the Version type of the
    /// namespace.
    /// </summary>
    public const string Version = "Version";
    /// <summary>
    /// The spelling is part of the stored path and has to stay as it is, as in the identifiers
    /// below that share it.
    /// </summary>
    public const string Challanges = "Challanges";
    public const string GameStateResult = "GameStateResult";
    public const string Clicks = "Clicks";
    public const string UserPostsKey = "UserPosts";
    public const string FriendsPostsKey = "FriendsPosts";
    public const string AllPostsKey = "AllPosts";
    public const string PostLikesKey = "PostLikes";
    public const string PostCommentsKey = "PostComments";
    public const string UserFriendsKey = "UserFriends";
    public const string UserRequestedFriendsKey = "UserRequestedFriends";
    public const string UserPendingFriendsKey = "UserPendingFriends";
    public const string UserMessagesKey = "UserMessages";
    public const string UserMessagesList = "UserMessagesList";
    public const string UserMessagesGroups = "UserMessagesGroups";
    public const string UnreadMessagesKey = "UnreadMessages";
    public const string DeviceTokensKey = "DeviceTokens";
    public const string UserCallList = "UserCallList";
    public const string FriendPlayRequest = "FriendPlayRequest";
    /// <summary>
    /// This node and the next are all lower case, unlike FriendPlayRequest above.
    /// </summary>
    public const string FriendMatchMaking = "friendsmatchmaking";
    public const string FriendsGame = "friendsgames";
    public const string Comments = "Comments";

    // Children of a user and of a leaderboard row.
    public const string UserActivityKey = "LastActivity";
    /// <summary>
    /// Equal to UserActivityKey. Changing only one of the two would make them point at different
    /// children.
    /// </summary>
    public const string ActivityKey = "LastActivity";
    public const string Statistic = "Statistic";
    public const string Points = "Points";
    public const string schoolID = "schoolID";
    public const string Score = "score";
    public const string Stars = "Stars";
    public const string Gems = "Gems";
    /// <summary>
    /// Singular, whereas the top-level node in AvatarsKey is plural.
    /// </summary>
    public const string UserAvatarKey = "Avatar";
    public const string UserFullNameKey = "FullName";
    public const string UserFullNameKeyLowCase = "FullNameLow";
    public const string ID = "ID";
    public const string UserFirstNameKey = "FirstName";
    public const string Last_Login = "lastLogin";
    public const string noOfLogins = "noOfLogins";
    public const string soloKey = "solo";
    public const string duoKey = "duo";

    // Children of the challenges node.
    public const string ChallangePlayed = "played";
    public const string ChallangesPublic = "isPublic";
    public const string ChallangesAllPublic = "AllPublic";
    public const string ChallangesSubjectPubic = "subjects";
    public const string ChallangesPrivate = "isPrivate";

    // Children of lists, chats, calls and duels.
    public const string ContainerListKey = "List";
    public const string ListCountKey = "Count";
    public const string TypingMSGKey = "Typing";
    /// <summary>
    /// This key and the next two have the same names as the CallObject members that HandleCallAdded
    /// tests before a call may ring. Keep the two sides alike, or a change written under the key
    /// would not reach the member.
    /// </summary>
    public const string CallActiveKey = "IsActive";
    public const string CallBisyKey = "IsBisy";
    public const string CallHasAnswerKey = "HasAnswer";
    public const string PlayRequestResponse = "Response";
    /// <summary>
    /// Also the name of the field in which Wrapper holds its array.
    /// </summary>
    public const string Questions = "questions";

    // Preferences and credentials.
    public const string LoginSaveKey = "UserLogin";
    public const string lastCheckedVersion = "lastCheckedVersion";
    public const string PasswordSaveKey = "UserPassword";

    // Resources and stored files.
    public const string AppSettingPath = "Config/AppSettings";
    public const string SkinPath = "skins";
    public const string AvatarsPath = "Avatars";
    public const string SubjectsPath = "subjects";
    public const string DefaultAvatar = "default";
    /// <summary>
    /// Ends in a slash, unlike the other paths here, so a file name can follow it directly.
    /// </summary>
    public const string FeedUploadVideoPath = "Feeds/Video/";

    // Texts.
    public const string EmailVerification = "Email verification";
    public const string EmailVerificationSentMessage = "A verification email was sent to you";
    public const string ResentEmailVerification = "Resend verification";
    public const string WaitingForOpponent = "Waiting for opponent";
    public const string PLAYES = "plays";
    public const string WAITING_FOR_NEW_FRIENDS = "Waiting for new friends...";
    public const string WAITING_FOR_NEW_FRIEND_REQUESTS = "Waiting for new friend requests";
    public const string WAITING_PENEING_REQUEST = "Waiting to add new friends";
    public const string NO_FRIENDS = "You have no friends";
    public const string NO_FRIENDS_REQUESTS = "You have no friend requests";
    public const string NO_PENEING_REQUEST = "You have no pending requests";
    public const string EMPTY_SEARCH_RESULT = "Empty search result";

    /// <summary>
    /// A constant, so the settings asset cannot override it as it can the instance fields.
    /// </summary>
    public const float DefaultGroupChatIconSize = 60;

    /// <summary>Seconds for which a call rings, and after which its offer is stale.</summary>
    public const int IncomingCallMaxTime = 30;

    /// <summary>Opens every level, in Debug builds only.</summary>
    public static readonly bool isDebug = false;
}
