using System.Security.Cryptography;

namespace Orbelle.Server;

// The public code that friends search for. The server gives it, so that nobody can take another child's.
internal sealed partial class AccountStore
{
    /// <summary>The node that names each code's account. No rule opens it: only the server uses it.</summary>
    public const string Codes = "PublicCodes";

    private const string CodeAlphabet = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const int CodeLength = 6;
    private const int DrawsFromId = 20;

    /// <summary>
    /// Keeps the code that the game once made for an account of an earlier version, where no other player has it;
    /// otherwise makes one that nobody has.
    /// </summary>
    private string Christen(string id)
    {
        var code = turn.Tree["Users", id, "ID"].Text;
        if (code is not { Length: CodeLength } || !code.All(CodeAlphabet.Contains) || !IsFree(code, id))
        {
            code = Draw(id, candidate => IsFree(candidate, id));
        }

        turn.Write(null, () => turn.Tree.Set(TreePath.Of(Codes, code), id));
        return code;
    }

    /// <summary>
    /// Six characters of the account's id, each drawn on its own, in capitals. An id has so many choices that a clash
    /// is rare; after a few in a row, the code is drawn from all digits and capitals instead.
    /// </summary>
    internal static string Draw(string id, Func<string, bool> isFree)
    {
        var characters = id.ToUpperInvariant().Where(CodeAlphabet.Contains).ToArray();
        for (var attempt = 0; characters.Length > 0 && attempt < DrawsFromId; attempt++)
        {
            var code = new string(RandomNumberGenerator.GetItems<char>(characters, CodeLength));
            if (isFree(code))
            {
                return code;
            }
        }

        while (true)
        {
            var code = RandomNumberGenerator.GetString(CodeAlphabet, CodeLength);
            if (isFree(code))
            {
                return code;
            }
        }
    }

    /// <summary>Whether no account but this one holds the code, nor shows it in its record.</summary>
    private bool IsFree(string code, string id)
    {
        var shown = new Selection { By = Ordering.Child, Field = "ID", Start = code, End = code, Limit = 2 };
        return !turn.Tree[Codes, code].Exists
            && turn.Tree.Read(TreePath.Of("Users"), shown).Children.Keys.All(holder => holder == id);
    }
}
