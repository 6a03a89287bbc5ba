using System.Numerics;
using WordSlide.Platform;
using WordSlide.Platform.Engine;
using WordSlide.Rules;

namespace WordSlide.Tests.Rules;

/// <summary>The rules built over tiles that the board made: they colour its faces and follow its tiles.</summary>
public class BoardTilesTests
{
    private static readonly Material Plain = new("Plain", new Rgba(9, 9, 9));

    private static SceneRuntime GameWithTiles(Action? onTileTap = null)
    {
        var context = new GameContext(new MemorySettings(), new RecordingServices(), new MemoryGameLog(), new SilentAudio());
        return new SceneRuntime(context, (runtime, _) =>
        {
            var scene = new Scene(runtime, "Game", 0);
            var layout = GameSceneLayout.Create(scene);
            for (int k = 1; k <= 15; k++)
            {
                var tile = scene.Create($"L44KlikKotak{k}", layout.Panel44, "Kotak");
                tile.Position = new Vector2(100 + 30 * k, 400);
                tile.Size = new Vector2(120, 120);
                tile.Button = new UiButton().Bind(onTileTap ?? (() => { }), "Tile.FungsiNilaiBack");
                foreach (var face in new[] { "HurufA", "HurufB" })
                    scene.Create(tile.Name + face, tile).Image = new UiImage(Plain);
            }
            RulesScene.Build(layout);
            return scene;
        });
    }

    [Fact]
    public void Both_faces_take_the_material_and_the_pick_overlay_sits_on_the_moved_tile()
    {
        var runtime = GameWithTiles();
        var scene = runtime.Scene;
        var state = runtime.Context.State;
        scene.Get("PanelLevel44").Show();
        state.L44.KlikKotak[8]._huruf = "K";
        state.L44.KlikKotak[8]._nilaiBR = 2;
        state.L44.Back[5]._kunciHuruf = "Q";
        state.L44.Back[5]._kunciHurufB = "Q";
        scene.Get("L44KlikKotak8").Position = new Vector2(222, 333);
        runtime.RunFrame(1f / 60);

        Assert.Equal("HitamMat", scene.Get("L44KlikKotak8HurufA").Image!.Material.Name);
        Assert.Equal("HitamMat", scene.Get("L44KlikKotak8HurufB").Image!.Material.Name);
        Assert.Null(scene.Find("L44NilaiTrue8.Tint"));
        Assert.Equal(new Vector2(222, 333), scene.Get("L44Tukar8").Position);
        Assert.Equal(new Vector2(222, 333), scene.Get("L44Tukar8.Pick").Position);
    }

    [Fact]
    public void A_tap_on_a_tile_reaches_the_tile_outside_swap_mode_and_the_pick_overlay_in_it()
    {
        int tileTaps = 0;
        var runtime = GameWithTiles(() => tileTaps++);
        var scene = runtime.Scene;
        var state = runtime.Context.State;
        scene.Get("PanelLevel44").Show();
        runtime.RunFrame(1f / 60);
        var at = scene.Get("L44KlikKotak15").Position;

        runtime.Click(at);
        runtime.RunFrame(1f / 60);
        Assert.Equal(1, tileTaps);

        state.L44.Bantuan._statusBantuTukar = 1;
        runtime.RunFrame(1f / 60);
        runtime.Click(at);
        runtime.RunFrame(1f / 60);
        Assert.Equal(1, tileTaps);
        Assert.Equal(1, state.L44.Tukar[15]._nilaiTukarKotak);
    }
}
