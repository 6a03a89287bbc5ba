namespace WordSlide.Board;

/// <summary>
/// The handlers one tile button reaches: the guarded pair (tile and motion), and on boards that have
/// them the unguarded pair on a second button, which skips the board's forced tap order.
/// </summary>
internal enum TapHandler
{
    Tile = 1,
    Motion = 2,
    TileUnguarded = 4,
    MotionUnguarded = 8,
}

/// <summary>
/// Decides whether a press on a tile is taken. Both handlers of the button ask, and whichever asks
/// first decides for the pair, so they agree in either order even though each one writes what the
/// other would test (the tile arms its timer, the motion marks its move pending).
///
/// A press is taken only while the dialog lock is off, the tile is highlighted, the tile has entered a
/// slot since its first activation, its highlight was worked out against the empty slot the tracker
/// names now, and the board is at rest: no empty-slot timer running and no move pending on any tile.
/// Without the rest rule a second tap inside the timer's window empties a filled slot or sends a tile
/// into an occupied one; without the entered-slot rule a tile's timer frees a slot it never stood in.
/// On a board with a forced tap order the guarded pair also needs the tile to be the allowed one.
/// </summary>
internal static class TapGate
{
    public static bool Admit(GameState state, BoardProfile profile, int tile, TapHandler asker, long frame)
    {
        var board = state.Board(profile.Prefix);
        var decision = board.Tap;
        int bit = (int)asker;
        if (decision.Frame == frame && decision.Tile == tile && (decision.Asked & Partner(asker)) != 0
            && (decision.Asked & bit) == 0)
        {
            decision.Asked |= bit;
            return decision.Accepted;
        }

        decision.Frame = frame;
        decision.Tile = tile;
        decision.Asked = bit;
        decision.Accepted = Decide(state, profile, board, tile, Guarded(asker));
        return decision.Accepted;
    }

    private static int Partner(TapHandler asker) => asker switch
    {
        TapHandler.Tile => (int)TapHandler.Motion,
        TapHandler.Motion => (int)TapHandler.Tile,
        TapHandler.TileUnguarded => (int)TapHandler.MotionUnguarded,
        _ => (int)TapHandler.TileUnguarded,
    };

    private static bool Guarded(TapHandler asker) => asker is TapHandler.Tile or TapHandler.Motion;

    private static bool Decide(GameState state, BoardProfile profile, BoardState board, int tile, bool guarded)
    {
        var rec = board.KlikKotak[tile];
        if (state.Controller(profile.Board.Controller)._statusImg != 0) return false;
        if (guarded && profile.Board.AllowedTile is { } allowed && allowed(state) != tile) return false;
        if (rec._aktifObjek != 1) return false;
        if (rec._nilaiBack < 1 || rec._nilaiBack > board.Slots) return false;
        if (rec.HighlightEmptySlot != board.PosisiKotak._aktifObjectBack || rec.HighlightOwnSlot != rec._nilaiBack)
            return false;
        for (int n = 1; n <= board.Tiles; n++)
            if (board.KlikKotak[n]._waktuKosong == 1 || board.GerakKotak[n]._gerak == 1)
                return false;
        return true;
    }
}
