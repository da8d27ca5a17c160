namespace Orbelle.Realtime;

/// <summary>
/// Which passwords an account may have. The server holds to it; the sign-up form says the same before it sends.
/// </summary>
public static class PasswordRule
{
    public const int Shortest = 6;
    public const int Longest = 254;

    /// <summary>
    /// The first guesses of anyone who tries: runs of keys and digits, and the words that lists of leaked passwords
    /// start with. Compared without regard to case or to spaces at the ends.
    /// </summary>
    private static readonly HashSet<string> Common = new(StringComparer.OrdinalIgnoreCase)
    {
        "123456", "1234567", "12345678", "123456789", "1234567890", "0123456789", "654321", "987654321",
        "123123", "121212", "112233", "123321", "102030", "147258", "159753", "696969", "abc123", "abcdef",
        "abcd1234", "a1b2c3", "qwerty", "qwertz", "azerty", "qwerty123", "qwertyuiop", "asdfgh", "asdfghjkl",
        "zxcvbn", "1q2w3e", "1q2w3e4r", "q1w2e3r4", "1qaz2wsx", "password", "password1", "password123",
        "passw0rd", "p@ssw0rd", "pass123", "letmein", "welcome", "welcome1", "iloveyou", "admin", "admin123",
        "administrator", "secret", "master", "login", "hello123", "monkey", "dragon", "football", "baseball",
        "soccer", "sunshine", "princess", "shadow", "superman", "batman", "pokemon", "starwars", "trustno1",
        "whatever", "freedom", "changeme", "school", "teacher", "student", "orbelle", "orbelle1",
    };

    /// <summary>What is wrong with the password, as a sentence for the player; null when it may be used.</summary>
    public static string? FaultOf(string? password) => password switch
    {
        null or { Length: > Longest } => $"A password needs {Shortest} to {Longest} characters.",
        _ when password.Any(char.IsControl) => "A password cannot hold tabs or line breaks.",
        _ when password.Trim().Length < Shortest => $"A password needs {Shortest} characters or more, besides spaces.",
        _ when Common.Contains(password.Trim()) || password.Trim().Distinct().Count() == 1 =>
            "Anyone would guess that password. Please choose another.",
        _ => null,
    };
}
