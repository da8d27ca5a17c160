namespace Orbelle;

/// <summary>A request for a page of the friends who have asked a player to play.</summary>
public sealed class PlayQuery : PageQuery<UsersCallback>;
