using WordSlide.Platform.Engine;
using WordSlide.Rules;

namespace WordSlide.Tests.Rules;

public class TileColouringTests
{
    private static TileColouring Colouring(RulesBoard board, int k) => board.Component<TileColouring>($"L44NilaiTrue{k}");

    [Theory]
    [InlineData("E", 0, "PutihMat")]
    [InlineData("A", 0, "PutihMat")]
    [InlineData("U", 0, "PutihMat")]
    [InlineData("Y", 1, "HitamMat")]
    [InlineData("B", 1, "HitamMat")]
    [InlineData("Z", 1, "HitamMat")]
    public void An_unsolved_row_shows_white_vowels_and_black_consonants(string letter, int flag, string material)
    {
        var board = new RulesBoard();
        board.UnsolvedBoard();
        board.Tile(6, letter);
        board.Step();

        Assert.Equal(flag, board.B.NilaiTrue[6]._nomorHuruf);
        Assert.Equal(material, Colouring(board, 6).image!.Material.Name);
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(null, 1)]
    [InlineData("", 1)]
    [InlineData("y", 1)]
    [InlineData("e", 1)]
    [InlineData("AB", 1)]
    [InlineData("AB", 0)]
    [InlineData("7", 0)]
    public void A_letter_that_is_not_one_capital_keeps_the_flag(string? letter, int before)
    {
        var board = new RulesBoard();
        board.B.NilaiTrue[9]._nomorHuruf = before;
        board.B.KlikKotak[9]._huruf = letter;
        board.Step(2);

        Assert.Equal(before, board.B.NilaiTrue[9]._nomorHuruf);
    }

    [Fact]
    public void A_tile_in_row_0_keeps_its_material()
    {
        var board = new RulesBoard();
        var marker = new Material("Marker", new Rgba(1, 2, 3));
        var image = Colouring(board, 4).image!;
        image.Material = marker;
        board.B.KlikKotak[4]._huruf = "K";
        board.B.KlikKotak[4]._nilaiBR = 0;
        board.Step(2);

        Assert.Same(marker, image.Material);
        Assert.Equal(1, board.B.NilaiTrue[4]._nomorHuruf);
    }

    [Theory]
    [InlineData(1, 0, "E")]
    [InlineData(0, 1, "T")]
    [InlineData(1, 1, "T")]
    public void Every_tile_of_a_counted_row_shows_the_solved_material(int a, int b, string letter)
    {
        var board = new RulesBoard();
        board.Tile(10, letter);
        board.FreezeRows(3, a, b);
        board.Step();

        Assert.Equal("BenarMat", Colouring(board, 10).image!.Material.Name);
    }

    [Fact]
    public void A_tile_moved_into_an_unsolved_row_loses_the_solved_material()
    {
        var board = new RulesBoard();
        board.Tile(2, "O");
        board.FreezeRows(1, 1, 0);
        board.Step();
        Assert.Equal("BenarMat", Colouring(board, 2).image!.Material.Name);

        board.B.KlikKotak[2]._nilaiBR = 2;
        board.Step();
        Assert.Equal("PutihMat", Colouring(board, 2).image!.Material.Name);
    }
}
