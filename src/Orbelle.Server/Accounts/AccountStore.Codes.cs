using System.Security.Cryptography;

namespace Orbelle.Server;

// The public code that friends search for. The server gives it, so that nobody can take another child's.
internal sealed partial class AccountStore
{
    /// <summary>The node that names each code's account. No rule opens it: only the server uses it.</summary>
    public const string Codes = "PublicCodes";

    private const string CodeAlphabet = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const int CodeLength = 6;

    /// <summary>
    /// Keeps the code that the game once made for an account of an earlier version, where no other player has it;
    /// otherwise makes one that nobody has.
    /// </summary>
    private string Christen(string id)
    {
        var code = turn.Tree["Users", id, "ID"].Text;
        while (code is not { Length: CodeLength } || !code.All(CodeAlphabet.Contains) || !IsFree(code, id))
        {
            code = RandomNumberGenerator.GetString(CodeAlphabet, CodeLength);
        }

        turn.Write(null, () => turn.Tree.Set(TreePath.Of(Codes, code), id));
        return code;
    }

    /// <summary>Whether no account but this one holds the code, nor shows it in its record.</summary>
    private bool IsFree(string code, string id)
    {
        var shown = new Selection { By = Ordering.Child, Field = "ID", Start = code, End = code, Limit = 2 };
        return !turn.Tree[Codes, code].Exists
            && turn.Tree.Read(TreePath.Of("Users"), shown).Children.Keys.All(holder => holder == id);
    }
}
