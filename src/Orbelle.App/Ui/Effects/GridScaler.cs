namespace Orbelle;

/// <summary>Sizes its grid's cells, once, so that a number of columns and rows fills it.</summary>
public sealed class GridScaler(int col, int row) : Behaviour
{
    /// <summary>What is taken off each side of a cell's share.</summary>
    public int indentation { get; init; }

    public bool squareCells { get; init; }

    protected override void OnStarted()
    {
        Application.Current.Scene.UpdateLayout();
        var width = (Owner.Area.Width / col) - indentation;
        ((Grid)Owner).Cell = new(width, squareCells ? width : (Owner.Area.Height / row) - indentation);
    }
}
