using System.Numerics;

namespace Serializables;

/// <summary>One turn of a player: a step in a direction.</summary>
public sealed record Move(Vector2 direction);
