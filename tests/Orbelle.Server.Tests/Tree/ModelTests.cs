/*
 * Writes random values to the server and to a Model side by side, then demands that both give the
 * same answers. Each of the 800 steps makes one write and one fresh Probe, whose query is read
 * once. Every tenth probe also starts listening and is checked after that step and each later one.
 * Both sides are compared as text made by the Spell methods, which therefore have to spell equal
 * values alike.
 */
namespace Orbelle.Server.Tests;

/// <summary>Random writes and queries, against a model that shares no code with the server.</summary>
public sealed class ModelTests
{
    private static readonly string[] Names =
        ["-3", "0", "2", "10", "02", "a", "a b", "B", "name", "lowname", "\uf8ff", "😀"];
    /// <summary>
    /// Serves both as values to write and as bounds to query by, so bounds often fall exactly on a
    /// stored value.
    /// </summary>
    private static readonly object?[] Plain =
        [null, false, true, -2.5, 0.0, 7.0, 1e21, "", "\u0001", "a", "a\0", "ab", "\uf8ff", "😀"];

    /// <summary>Indexed records, rows at the usual depth, and the inside of one record.</summary>
    private static readonly string[] Places =
        ["Schools/Wales/schools", "GameStateResult/{me}", "UserMessagesList/{me}", "Users/{me}/a"];

    [Theory, OnSqlite, OnPostgres]
    public async Task Reads_and_listeners_agree_with_a_plain_model_through_random_writes(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        // On Postgres the player joins through the added server while the operator's writes go
        // through site.Server, so changes have to pass between the two.
        var player = await site.JoinAsync(engine == Engine.Postgres ? await site.AddServerAsync() : null);
        // The seed is fixed, so a failing step comes up again in the next run. Another random call
        // anywhere in the loop changes all that follows.
        var (random, model) = (new Random(20300101), new Model());
        List<Probe> probes = [];
        for (var step = 0; step < 800; step++)
        {
            var place = Pick(random, Places).Replace("{me}", player.Id);
            // One write in thirty replaces the place itself; the others go one to three names
            // below it, often through keys that hold a plain value or nothing yet.
            var path = string.Join(
                '/', [place, .. random.GetItems(Names, random.Next(30) == 0 ? 0 : random.Next(1, 4))]);
            var value = Value(random, depth: path == place ? 3 : 2);
            model.Set(path.Split('/'), value);
            var json = Model.ToJson(value)?.ToJsonString() ?? "null";
            // The operator writes Schools and UserMessagesList, the player the other places.
            await (place.Split('/')[0] is "Schools" or "UserMessagesList"
                ? site.Server.SetJsonAsync(path, json)
                : player[path].SetJsonAsync(json));

            // One probe in four looks at a child of the place, which may well be a plain value or
            // absent.
            var probe = new Probe(player, random.Next(4) == 0 ? $"{place}/{Pick(random, Names)}" : place, random);
            Assert.Equal(Spell(probe.Expect(model)), Spell(await probe.Query.GetAsync()));
            if (step % 10 == 0)
            {
                // Probes are never dropped, so by the end 80 of them hear each write, including
                // many that do not touch what they ask for.
                probes.Add(probe.Listen());
            }

            // The checks compare exact lists of events, so the listeners must have heard this
            // step's write first.
            await player.SettleAsync();
            probes.ForEach(listening => listening.Check(model));
        }
    }

    private static T Pick<T>(Random random, T[] items) => items[random.Next(items.Length)];

    /// <summary>
    /// Depth 0 ends the recursion with a plain value. Repeated names are dropped because
    /// ToDictionary throws on them, and an empty dictionary is a valid result that acts as a
    /// removal.
    /// </summary>
    private static object? Value(Random random, int depth) => depth == 0 || random.Next(3) == 0
        ? Pick(random, Plain)
        : random.GetItems(Names, random.Next(6)).Distinct().ToDictionary(name => name, _ => Value(random, depth - 1));

    /// <summary>
    /// Children are spelled in the order in which the snapshot gives them, so a wrong order fails
    /// the comparison as a wrong value does.
    /// </summary>
    private static string Spell(Snapshot snapshot) => snapshot.Value.Kind switch
    {
        NodeKind.Object => Spell([.. snapshot.Children.Select(child => (child.Key, Spell(child)))]),
        NodeKind.Number => $"{snapshot.Value.Number}",
        NodeKind.Text => $"'{snapshot.Text}'",
        NodeKind.Absent => "{}",
        var flag => $"{flag}",
    };

    private static string Spell(List<(string Key, string Value)> children) => $"{{{string.Join(", ", children)}}}";

    /// <summary>
    /// A dictionary is put in key order first, but a list is already in its query's order and has
    /// to keep it. Null becomes "{}", as an absent snapshot and an empty list do.
    /// </summary>
    private static string Spell(object? value) => value switch
    {
        Dictionary<string, object?> children => Spell(Model.Sorted(children).ToList()),
        List<KeyValuePair<string, object?>> sorted =>
            Spell([.. sorted.Select(child => (child.Key, Spell(child.Value)))]),
        string text => $"'{text}'",
        _ => $"{value ?? "{}"}",
    };

    /// <summary>A random query, and what its four kinds of listener have heard since the last check.</summary>
    private sealed class Probe
    {
        private readonly List<string> heard = [];
        private readonly Func<KeyValuePair<string, object?>, object?> rank = child => Model.KeyRank(child.Key);
        /// <summary>
        /// The start and the end, in that order. Set tells a bound of null, which is a real bound,
        /// from no bound.
        /// </summary>
        private readonly (object? Rank, bool Set)[] bounds = new (object?, bool)[2];
        private readonly string path;
        private readonly int limit;
        private Dictionary<string, string> children = [];
        private string? value;

        public Probe(Player player, string path, Random random)
        {
            (this.path, Query, limit) = (path, player[path], random.Next(-3, 4));
            // Order 0 is by key, 1 by a child's field and 2 by value; rank has to match the order
            // given to Query. A child without the field ranks as null, before everything else.
            var (order, field) = (random.Next(3), Pick(random, ["name", "lowname", "a"]));
            (Query, rank) = order switch
            {
                1 => (Query.OrderByChild(field), child =>
                    (child.Value as Dictionary<string, object?>)?.GetValueOrDefault(field)),
                2 => (Query.OrderByValue(), child => child.Value),
                _ => (Query, rank),
            };
            // Each end is bounded one time in three, independently, so the start may lie after the
            // end and the query find nothing.
            foreach (var end in Enumerable.Range(0, 2).Where(_ => random.Next(3) == 0))
            {
                var bound = order == 0 ? Pick(random, Names) : Pick(random, Plain);
                var node = Node.Parse(Model.ToJson(bound)?.ToJsonString() ?? "null");
                Query = end == 0 ? Query.StartAt(node) : Query.EndAt(node);
                bounds[end] = (order == 0 ? Model.KeyRank((string)bound!) : bound, true);
            }

            // The sign of the limit picks the side: 2 keeps the first two, -2 the last two, and 0
            // keeps all.
            Query = limit > 0 ? Query.First(limit) : limit < 0 ? Query.Last(-limit) : Query;
        }

        public Query Query { get; }

        public object? Expect(Model model)
        {
            var node = model.Get(path.Split('/'));
            if (node is not Dictionary<string, object?> all)
            {
                // A plain value has no children to pick from, so a limit or a bound leaves
                // nothing, while a bare query returns the value itself.
                return limit != 0 || bounds.Any(bound => bound.Set) ? null : node;
            }

            // OrderBy is stable, so children of equal rank stay in the key order that Sorted gave
            // them.
            var kept = Model.Sorted(all).OrderBy(rank, Model.Order).Where(child =>
                (!bounds[0].Set || Model.Order.Compare(rank(child), bounds[0].Rank) >= 0)
                && (!bounds[1].Set || Model.Order.Compare(rank(child), bounds[1].Rank) <= 0));
            // The limit counts only what the bounds let through.
            return (limit > 0 ? kept.Take(limit) : limit < 0 ? kept.TakeLast(-limit) : kept).ToList();
        }

        /// <summary>
        /// All four listeners write to one list, so the order between them is checked too. Check
        /// expects them in the order of registration here.
        /// </summary>
        public Probe Listen()
        {
            Query.OnValue(snapshot => heard.Add($"value {Spell(snapshot)}"));
            Query.OnChildAdded(child => heard.Add($"added {child.Key} {Spell(child)}"));
            Query.OnChildChanged(child => heard.Add($"changed {child.Key} {Spell(child)}"));
            Query.OnChildRemoved(child => heard.Add($"removed {child.Key} {Spell(child)}"));
            return this;
        }

        public void Check(Model model)
        {
            var expected = Expect(model);
            var (before, now) = (children, (expected as List<KeyValuePair<string, object?>> ?? [])
                .ToDictionary(child => child.Key, child => Spell(child.Value)));
            // The value event comes only if the whole result changed. On the first check the old
            // value is null, which no spelling equals, so one is due even for an empty result. A
            // key that is new counts as added and not as changed, since the lookup falls back to
            // its present text.
            Assert.Equal(
                [
                    .. value == Spell(expected) ? Array.Empty<string>() : [$"value {Spell(expected)}"],
                    .. Events("added", now.Where(child => !before.ContainsKey(child.Key))),
                    .. Events("changed", now.Where(child =>
                        before.GetValueOrDefault(child.Key, child.Value) != child.Value)),
                    .. Events("removed", before.Where(child => !now.ContainsKey(child.Key))),
                ],
                heard);
            (value, children) = (Spell(expected), now);
            // Each check covers only what was heard since the last one, so both the list and the
            // remembered state move on together.
            heard.Clear();
        }

        private static IEnumerable<string> Events(string kind, IEnumerable<KeyValuePair<string, string>> children) =>
            children.Select(child => $"{kind} {child.Key} {child.Value}");
    }
}
