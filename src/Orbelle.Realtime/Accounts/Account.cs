using System.Text.Json;

namespace Orbelle.Realtime;

/// <summary>A player's account. Its id is 28 random letters and digits.</summary>
/// <param name="Code">The public code that friends search for, given by the server; null until it is known.</param>
public sealed record Account(
    string Id, string? Email = null, bool IsEmailVerified = false, string? DisplayName = null, string? Code = null)
{
    /// <summary>Whether it has no password, and so cannot be entered again after signing out.</summary>
    public bool IsAnonymous => Email is null;
}

/// <summary>What the client keeps in the protected storage.</summary>
internal sealed record Login(string Token, Account Account)
{
    public static Login? Parse(string? stored)
    {
        try
        {
            var login = string.IsNullOrEmpty(stored) ? null : JsonSerializer.Deserialize<Login>(stored, Protocol.Json);
            return login is { Token: not null, Account.Id: not null } ? login : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
