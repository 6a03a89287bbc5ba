/*
 * Checks which material a tile's image gets, from its letter and from the row it stands in. The
 * letter sets _nomorHuruf to 0 for a vowel or 1 for a consonant, which selects PutihMat or
 * HitamMat while the row is unsolved. Once either of the row's flags is 1, BenarMat replaces both.
 * Tests write the tile or row state, step the board and read the image through Colouring.
 */
using WordSlide.Platform.Engine;
using WordSlide.Rules;

namespace WordSlide.Tests.Rules;

public class TileColouringTests
{
    private static TileColouring Colouring(RulesBoard board, int k) => board.Component<TileColouring>($"NilaiTrue{k}");

    /// <summary>
    /// Names the last tile when given to TileAt, so Last - 6 is tile 29 on the 6x6.
    /// </summary>
    private const int Last = RulesBoard.Last;

    // Tile 6, then the last tile (in the bottom row) and the tile six before it (in the row above on
    // the 6x6), each read against its own row's flags.
    [Theory]
    [OnEveryBoard(6, "E", 0, "PutihMat")]
    [OnEveryBoard(6, "A", 0, "PutihMat")]
    [OnEveryBoard(6, "U", 0, "PutihMat")]
    [OnEveryBoard(6, "Y", 1, "HitamMat")]
    [OnEveryBoard(6, "B", 1, "HitamMat")]
    [OnEveryBoard(6, "Z", 1, "HitamMat")]
    [OnEveryBoard(Last, "E", 0, "PutihMat")]
    [OnEveryBoard(Last, "Y", 1, "HitamMat")]
    [OnEveryBoard(Last - 6, "O", 0, "PutihMat")]
    [OnEveryBoard(Last - 6, "K", 1, "HitamMat")]
    public void An_unsolved_row_shows_white_vowels_and_black_consonants(string boardName, int tile, string letter, int flag, string material)
    {
        var board = new RulesBoard(boardName);
        int k = board.TileAt(tile);
        board.UnsolvedBoard();
        board.Tile(k, letter);
        board.Step();

        // Y counts as a consonant here, so it gives 1 and the black material.
        Assert.Equal(flag, board.B.NilaiTrue[k]._nomorHuruf);
        Assert.Equal(material, Colouring(board, k).image!.Material.Name);
    }

    /// <summary>
    /// The earlier flag is chosen so that a wrong reading would show: treating "e" as a vowel would
    /// turn 1 into 0, and treating "7" as a consonant would turn 0 into 1. "AB" is tried with both
    /// values.
    /// </summary>
    [Theory]
    [OnEveryBoard(null, 0)]
    [OnEveryBoard(null, 1)]
    [OnEveryBoard("", 1)]
    [OnEveryBoard("y", 1)]
    [OnEveryBoard("e", 1)]
    [OnEveryBoard("AB", 1)]
    [OnEveryBoard("AB", 0)]
    [OnEveryBoard("7", 0)]
    public void A_letter_that_is_not_one_capital_keeps_the_flag(string boardName, string? letter, int before)
    {
        var board = new RulesBoard(boardName);
        board.B.NilaiTrue[9]._nomorHuruf = before;
        board.B.KlikKotak[9]._huruf = letter;
        board.Step(2);

        Assert.Equal(before, board.B.NilaiTrue[9]._nomorHuruf);
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void A_tile_in_row_0_keeps_its_material(string boardName)
    {
        var board = new RulesBoard(boardName);
        // A material made for this test, so an assignment by the colouring shows up in the Same
        // check. The flag still follows the letter, and K sets it to 1.
        var marker = new Material("Marker", new Rgba(1, 2, 3));
        var image = Colouring(board, 4).image!;
        image.Material = marker;
        board.B.KlikKotak[4]._huruf = "K";
        board.B.KlikKotak[4]._nilaiBR = 0;
        board.Step(2);

        Assert.Same(marker, image.Material);
        Assert.Equal(1, board.B.NilaiTrue[4]._nomorHuruf);
    }

    /// <summary>
    /// Vowels and consonants are both tried, with the first flag, the second or both set, because a
    /// counted row overrides the letter's own colour.
    /// </summary>
    [Theory]
    [OnEveryBoard(10, 1, 0, "E")]
    [OnEveryBoard(10, 0, 1, "T")]
    [OnEveryBoard(10, 1, 1, "T")]
    [OnEveryBoard(Last, 1, 0, "E")]
    [OnEveryBoard(Last, 0, 1, "T")]
    [OnEveryBoard(Last - 6, 0, 1, "A")]
    public void Every_tile_of_a_counted_row_shows_the_solved_material(string boardName, int tile, int a, int b, string letter)
    {
        var board = new RulesBoard(boardName);
        int k = board.TileAt(tile);
        board.Tile(k, letter);
        board.FreezeRows(board.RowOf(k), a, b);
        board.Step();

        Assert.Equal("BenarMat", Colouring(board, k).image!.Material.Name);
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void A_tile_moved_into_an_unsolved_row_loses_the_solved_material(string boardName)
    {
        var board = new RulesBoard(boardName);
        board.Tile(2, "O");
        board.FreezeRows(1, 1, 0);
        board.Step();
        Assert.Equal("BenarMat", Colouring(board, 2).image!.Material.Name);

        // Row 1 still counts; only the row number the tile carries changes. The tile must
        // therefore look up its row again each frame and fall back to white for its O.
        board.B.KlikKotak[2]._nilaiBR = 2;
        board.Step();
        Assert.Equal("PutihMat", Colouring(board, 2).image!.Material.Name);
    }
}
