namespace Orbelle;

/// <summary>A developer's aid, kept out of the game's own scene: the Space key starts everything again.</summary>
public sealed class @restart(Action loadFirstScene) : Behaviour
{
    protected override void OnCreated() =>
        Owner.Add(new Button { Floats = true, Side = 0, Shortcut = Key.Space, Clicked = loadFirstScene });
}
