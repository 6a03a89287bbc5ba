/*
 * Checks how the rules treat tiles that were made before them: they recolour both faces, keep the
 * pick overlay on a tile that has moved, and take its taps in swap mode. GameWithTiles builds a
 * small Game scene for one board; each test then sets the board state directly, runs a frame so
 * that the rules act on it, and looks at the scene or clicks. Both tests run for each playable
 * board.
 */
using System.Numerics;
using WordSlide.Platform;
using WordSlide.Platform.Engine;
using WordSlide.Rules;

namespace WordSlide.Tests.Rules;

/// <summary>The rules built over tiles that the board made: they colour its faces and follow its tiles.</summary>
public class BoardTilesTests
{
    /// <summary>
    /// A material the rules do not use for the result, so a face that ends as HitamMat has
    /// certainly been changed.
    /// </summary>
    private static readonly Material Plain = new("Plain", new Rgba(9, 9, 9));

    /// <summary>
    /// Without a tap action the tiles get an empty one, so a test that ignores taps need not pass
    /// any.
    /// </summary>
    private static SceneRuntime GameWithTiles(BoardProfile board, Action? onTileTap = null)
    {
        var context = new GameContext(new MemorySettings(), new RecordingServices(), new MemoryGameLog(), new SilentAudio());
        return new SceneRuntime(context, (runtime, _) =>
        {
            var scene = new Scene(runtime, "Game", 0);
            var layout = GameSceneLayout.Create(scene);
            for (int k = 1; k <= board.Tiles; k++)
            {
                var tile = scene.Create($"{board.Prefix}KlikKotak{k}", layout.Panel(board.Prefix), "Kotak");
                // Tiles are 120 wide but only 15 apart, so neighbours overlap; tile 8 starts at x
                // = 100 + 15 * 8 = 220.
                tile.Position = new Vector2(100 + 15 * k, 400);
                tile.Size = new Vector2(120, 120);
                tile.Button = new UiButton().Bind(onTileTap ?? (() => { }), "Tile.FungsiNilaiBack");
                foreach (var face in new[] { "HurufA", "HurufB" })
                    scene.Create(tile.Name + face, tile).Image = new UiImage(Plain);
            }
            // Comes after the loop because the rules are built over the tiles, which must exist by
            // then.
            RulesScene.Build(layout);
            return scene;
        });
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void Both_faces_take_the_material_and_the_pick_overlay_sits_on_the_moved_tile(string board)
    {
        var profile = Boards.Of(board);
        var runtime = GameWithTiles(profile);
        var scene = runtime.Scene;
        var state = runtime.Context.State.Board(board);
        scene.Get(GameSceneLayout.PanelName(board)).Show();
        state.KlikKotak[8]._huruf = "K";
        state.KlikKotak[8]._nilaiBR = 2;
        // Every slot gets Q for both letters, so none holds the K of tile 8.
        for (int k = 1; k <= profile.Slots; k++) state.Back[k]._kunciHuruf = state.Back[k]._kunciHurufB = "Q";
        // Moved after the build, from (220, 400), so an overlay placed only once at build time
        // would be left behind.
        scene.Get(board + "KlikKotak8").Position = new Vector2(222, 333);
        runtime.RunFrame(1f / 60);

        Assert.Equal("HitamMat", scene.Get(board + "KlikKotak8HurufA").Image!.Material.Name);
        Assert.Equal("HitamMat", scene.Get(board + "KlikKotak8HurufB").Image!.Material.Name);
        Assert.Null(scene.Find(board + "NilaiTrue8.Tint"));
        Assert.Equal(new Vector2(222, 333), scene.Get(board + "Tukar8").Position);
        Assert.Equal(new Vector2(222, 333), scene.Get(board + "Tukar8.Pick").Position);
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void A_tap_on_a_tile_reaches_the_tile_outside_swap_mode_and_the_pick_overlay_in_it(string board)
    {
        int tileTaps = 0;
        var runtime = GameWithTiles(Boards.Of(board), () => tileTaps++);
        var scene = runtime.Scene;
        var state = runtime.Context.State.Board(board);
        scene.Get(GameSceneLayout.PanelName(board)).Show();
        runtime.RunFrame(1f / 60);
        // The last tile, made last, lies on top of the tiles it overlaps.
        int last = Boards.Of(board).Tiles;
        var at = scene.Get(board + "KlikKotak" + last).Position;

        runtime.Click(at);
        runtime.RunFrame(1f / 60);
        Assert.Equal(1, tileTaps);

        state.Bantuan._statusBantuTukar = 1;
        // The rules need a frame to react to the new mode before the click is made.
        runtime.RunFrame(1f / 60);
        runtime.Click(at);
        runtime.RunFrame(1f / 60);
        // Still 1: in swap mode the overlay takes the click and the tile below does not hear it.
        Assert.Equal(1, tileTaps);
        Assert.Equal(1, state.Tukar[last]._nilaiTukarKotak);
    }
}
