using System.Numerics;

namespace WordSlide.Rules;

/// <summary>Cell positions of a board on the screen, from its area and side; slots and rows count from 1.</summary>
public readonly record struct BoardGeometry(BoardArea Area, int Size)
{
    public float Cell => Area.Side / Size;

    public Vector2 Centre => new(Area.Left + Area.Side / 2, Area.Top + Area.Side / 2);

    public float Right => Area.Left + Area.Side;

    public float RowY(int row) => Area.Top + Cell * (row - 0.5f);

    public float ColumnX(int column) => Area.Left + Cell * (column - 0.5f);

    /// <summary>Centre of slot k: column (k-1) mod S + 1, row (k-1) div S + 1.</summary>
    public Vector2 SlotCentre(int slot) => new(ColumnX((slot - 1) % Size + 1), RowY((slot - 1) / Size + 1));

    /// <summary>Centre of a whole row.</summary>
    public Vector2 RowCentre(int row) => new(Centre.X, RowY(row));
}
