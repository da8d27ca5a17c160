using Serializables;

namespace Handlers;

/// <summary>Holds the move that a player of a game in turns is to make next.</summary>
public sealed class PlayerHandler : Behaviour
{
    /// <summary>Whether a move waits to be made.</summary>
    public bool executeMove => moveToExecute is not null;

    public Move? moveToExecute { get; private set; }

    public void ExecuteMove(Move move) => moveToExecute = move;
}
