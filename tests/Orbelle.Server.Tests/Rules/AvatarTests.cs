/*
 * Checks, as one story over one tree, that an avatar can be added to a player's own record but not
 * bought twice, changed or taken out by itself.
 */
namespace Orbelle.Server.Tests;

/// <summary>Bought avatars, told as in <see cref="Stories"/>.</summary>
public sealed class AvatarTests
{
    /// <summary>
    /// Key and id must be the same number: under 3, the text '3' and the number 4 are refused.
    /// Buying 2 again is refused along with its Points.
    /// </summary>
    private const string Story = """
        A + Users/{A}/avatars/2={'name':'Ginger','id':2} & Users/{A}/Points=100
        A - Users/{A}/avatars/2={'name':'Ginger','id':2} & Users/{A}/Points=-100
        A - Users/{A}/avatars/x={'name':'Ginger','id':2}
        A - Users/{A}/avatars/3={'name':'Whiskers','id':'3'}
        A - Users/{A}/avatars/3={'name':'Whiskers','id':4}
        A - Users/{A}/avatars/2=null
        A - Users/{A}/avatars=null
        A - Users/{A}/avatars/2/price=0
        A + Users/{A}/avatars/3={'name':'Whiskers','id':3}
        A + Users/{A}/FullName='Ada' & Users/{A}/avatars/4={'name':'Biscuit','id':4}
        S - Users/{A}/avatars/5={'name':'Clover','id':5}
        A + Users/{A}=null
        """;

    [Theory, OnSqlite, OnPostgres]
    public Task Each_avatar_is_bought_once_under_its_id_and_kept(Engine engine) => Stories.TellAsync(engine, Story);
}
