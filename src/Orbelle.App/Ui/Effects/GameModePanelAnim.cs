namespace Orbelle;

/// <summary>Shows another object for as long as its own is shown.</summary>
public sealed class GameModePanelAnim(SceneObject panel) : Behaviour
{
    protected override void OnEnabled() => panel.Active = true;

    protected override void OnDisabled() => panel.Active = false;
}
