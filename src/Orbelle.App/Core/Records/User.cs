namespace Orbelle;

/// <summary>The kind of an account.</summary>
public enum SchooUserType
{
    SchoolAdmin,
    SchoolTeacher,
    SchoolStudent,
    Visitor,
}

/// <summary>A player's record, stored under <c>Users</c> and, for the signed-in player, in the preferences.</summary>
public sealed class User
{
    public string UserID = "";

    /// <summary>Set the first time the tutorial is started, finished and skipped.</summary>
    public bool InitToturial, InitToturialEnd, InitToturialSkiped;

    /// <summary>How often that happened after the first time.</summary>
    public int ToturialStarted, ToturialSkiped, ToturialEnded;

    public string FullName = "";

    /// <summary>The name in lower case, which searches go by.</summary>
    public string FullNameLow = "";

    public string FirstName = "";
    public string LastName = "";
    public string Phone = "";
    public string DataRegistration = "";

    /// <summary>The last heartbeat in server milliseconds. The heartbeat itself writes it as a number.</summary>
    public string LastActivity = "";

    /// <summary>The public player code, shown after a "#".</summary>
    public string ID = "";

    /// <summary>The id of the chosen <see cref="Avatar"/>.</summary>
    public string avatar = "0";

    public int Age;
    public bool isTeacher;
    public SchooUserType userType = SchooUserType.Visitor;
    public bool isAdmin;
    public bool isStudent;

    /// <summary>Name changes so far, which price the next one.</summary>
    public int nameChangeCount;

    public string lastLogin = "";
    public int noOfLogins;

    /// <summary>Age changes so far.</summary>
    public int nameChangeNo;

    public STATISTIC? Statistic;
    public float r;

    /// <summary>The build that last wrote the record.</summary>
    public int currentVersion = AppManager.Instance?.CurrentGameBuildVersion ?? 0;

    /// <summary>The play request being arranged with this player.</summary>
    [NotStored]
    public GAME? game;

    public string deviceID = AppManager.deviceID;
    public Score score = new();

    /// <summary>The avatars that the player has bought; the other slots are empty.</summary>
    public Avatar?[] avatars = new Avatar?[16];

    [NotStored]
    public UserChallange userChallange = new();

    [NotStored]
    public School School = new();
}
