using Orbelle.Realtime;

namespace Orbelle;

/// <summary>The rule for a player's name, the same wherever one is typed.</summary>
public static class PlayerName
{
    public const int Shortest = NameRule.Shortest;
    public const int Longest = NameRule.Longest;

    /// <summary>Whether the name, without the blanks around it, is refused; the player is then told why.</summary>
    public static bool Refuses(string typed)
    {
        MessageCode? refusal = typed.Trim().Length switch
        {
            0 => MessageCode.EmptyName,
            < Shortest => MessageCode.MinLengthName,
            > Longest => MessageCode.MaxLengthName,
            _ => null,
        };
        if (refusal is { } code)
        {
            AppManager.VIEW_CONTROLLER.ShowPopupMSG(code);
        }

        return refusal is not null;
    }

    /// <summary>Gives a record its name in every form that is shown or searched.</summary>
    public static void Rename(this User user, string name)
    {
        user.FirstName = name;
        user.FullName = name;
        user.FullNameLow = name.ToLowerInvariant();
    }
}
