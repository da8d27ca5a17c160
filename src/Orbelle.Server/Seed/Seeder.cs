namespace Orbelle.Server;

/// <summary>
/// Fills a new database from the JSON files in this folder: "Seed/A/B.json" is the node "A/B". Each file is offered
/// once, and only to an empty node, so what an operator has changed or removed stays that way.
/// </summary>
internal static class Seeder
{
    private const string Folder = "Seed/";

    public static async Task SeedAsync(Database database, TimeProvider clock)
    {
        var assembly = typeof(Seeder).Assembly;
        var files = assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith(Folder, StringComparison.Ordinal))
            .ToDictionary(name => name[Folder.Length..].Replace('\\', '/'));
        if (await database.RunAsync(writes: false, turn => Unseen(turn).Any()).ConfigureAwait(false))
        {
            await database.RunAsync(writes: true, turn => Unseen(turn).Count(path => Plant(turn, path)))
                .ConfigureAwait(false);
        }

        IEnumerable<string> Unseen(Turn turn) =>
            files.Keys.Order(StringComparer.Ordinal).Where(path => turn.Data.Get(Table.Seeds, path) is null);

        bool Plant(Turn turn, string path)
        {
            using var file = new StreamReader(assembly.GetManifestResourceStream(files[path])!);
            var edit = Edit.Parse(path, file.ReadToEnd(), clock);
            turn.Tree.Allow(unlimited: true);
            var isEmpty = !turn.Tree.Read(edit.Path, new Selection { Limit = 1 }).Exists;
            turn.Write(isEmpty ? [edit] : []);
            turn.Data.Put(Table.Seeds, path, "");
            return isEmpty;
        }
    }
}
