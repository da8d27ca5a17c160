namespace Orbelle;

/// <summary>The one icon that stands for any game, where there is no room for its <see cref="GameSign"/>.</summary>
public static class GraphicsManager
{
    public static Picture? getIconByGameType(string gameName) => Pictures.Find("art/logo");
}
