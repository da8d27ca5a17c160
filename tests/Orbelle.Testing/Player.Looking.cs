namespace Orbelle.Testing;

// A player sees what is shown and not under a dialog or another screen, wherever a list is scrolled to.
public sealed partial class Player
{
    /// <summary>Every text that the player sees, in drawing order.</summary>
    public IReadOnlyList<string> Texts => Read(() => Visible().Select(TextOf).Where(text => text.Length > 0).ToList());

    /// <summary>Whether an object has this name or exactly this text.</summary>
    public bool Sees(string nameOrText) => Read(() => Matches(nameOrText).Any());

    /// <summary>Fails unless the player sees all of these now.</summary>
    public Player Expect(params string[] namesOrTexts) =>
        namesOrTexts.FirstOrDefault(wanted => !Sees(wanted)) is { } missing
            ? throw Failure($"does not see \"{missing}\"")
            : this;

    public Player ExpectNo(params string[] namesOrTexts) =>
        namesOrTexts.FirstOrDefault(Sees) is { } seen ? throw Failure($"still sees \"{seen}\"") : this;

    public Player WaitFor(string nameOrText, double seconds = 30) =>
        WaitUntil(() => Sees(nameOrText), seconds, $"\"{nameOrText}\"");

    /// <summary>The visible objects, or their behaviours, of a type, in drawing order.</summary>
    public IReadOnlyList<T> All<T>()
        where T : class =>
        Read(() => Visible().Select(item => item as T ?? item.Get<T>()).OfType<T>().ToList());

    /// <summary>
    /// The topmost <typeparamref name="T"/> that has, or lies around something that has, a name or text.
    /// </summary>
    public T Find<T>(string nameOrText)
        where T : class =>
        Read(() => Matches(nameOrText).Select(item => item.Enclosing<T>()).OfType<T>().LastOrDefault())
        ?? throw Failure($"finds no {typeof(T).Name} \"{nameOrText}\"");

    private static string TextOf(SceneObject item) => item switch
    {
        Label label => label.PlainText,
        TextInput input => input.Text,
        _ => "",
    };

    private List<SceneObject> Visible() => Application.Scene.Uncovered();

    private IEnumerable<SceneObject> Matches(string nameOrText) =>
        Visible().Where(item => item.Name == nameOrText || TextOf(item) == nameOrText);
}
