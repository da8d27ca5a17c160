using Orbelle.Realtime;

namespace Orbelle;

/// <summary>How a sign-up ended.</summary>
public sealed class RegistrationMessage
{
    public bool IsComplete;
    public string ErrorMessage = "";
    public string UserID = "";

    /// <summary>It failed because the address has an account already.</summary>
    public bool emailExist;

    public Account? AuthUser;
}

/// <summary>How a sign-in ended.</summary>
public sealed class LoginMessage : Outcome
{
    public string UserID = "";
    public Account? AuthUser;
}
