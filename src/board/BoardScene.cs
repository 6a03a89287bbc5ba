using System.Numerics;
using WordSlide.Platform.Engine;

namespace WordSlide.Board;

/// <summary>Builds this subsystem's objects and components into the game scene.</summary>
public static class BoardScene
{
    public static void Build(GameSceneLayout layout)
    {
        foreach (var profile in BoardProfiles.Playable)
            BuildBoard(layout.Panel(profile.Prefix), profile);
    }

    /// <summary>
    /// Builds one board into its panel: the board frame, the slots (tags "Player1".. with a trigger
    /// volume smaller than a cell), the tiles (tag "Kotak", standing in their home slots, each with its
    /// letter tile and motion components on one button), the tracker with its labels, and the parking
    /// markers (tags "Bawah1"..) in a row low on the screen. Objects are named after their components
    /// with the board's prefix ("L44Back7", "L44KlikKotak7", "L44PosisiKotak", "L44Bawah7"); a tile's
    /// unguarded button, where the profile asks for one, is "DEMOKlikKotak7.FungsiNilaiBackVideo".
    /// </summary>
    public static void BuildBoard(SceneObject panel, BoardProfile profile)
    {
        var scene = panel.Scene;
        var section = profile.Board;
        string prefix = profile.Prefix;
        float pitch = section.BoardSide / profile.Size;
        var arrival = new SoundClip("SlotArrival", Waveform.Sine, 0.3f, (880f, 0.05f), (1320f, 0.06f));
        var tap = new SoundClip("TileTap", Waveform.Triangle, 0.35f, (520f, 0.03f), (780f, 0.04f));

        var frame = scene.Create(prefix + "Papan", panel);
        frame.Position = section.BoardCentre;
        frame.Size = new Vector2(section.BoardSide + 12, section.BoardSide + 12);
        frame.Image = new UiImage(BoardLook.Frame, Shape.Panel);

        for (int k = 1; k <= profile.Slots; k++)
        {
            var slot = scene.Create(prefix + "Back" + k, panel, BoardGrid.PlayerTag(k));
            slot.Position = CellCentre(profile, k);
            slot.Size = new Vector2(pitch - 10, pitch - 10);
            slot.Image = new UiImage(BoardLook.Well, Shape.RoundedRect);
            slot.AddCollider(new Vector2(pitch * 0.45f, pitch * 0.45f), ColliderKind.Trigger);
            if (k != profile.SilentSlot) slot.Audio = new AudioSource(scene.Runtime, arrival);
            slot.Add(new BoardSlot(profile, k), prefix + "Back" + k);
        }

        // Unguarded buttons are pressed by a script, never by the player: they sit off the screen.
        SceneObject? unguarded = null;
        if (section.UnguardedTapButtons)
        {
            unguarded = scene.Create(prefix + "UnguardedTaps", panel);
            unguarded.Position = VirtualScreen.OffScreen;
        }

        for (int n = 1; n <= profile.Tiles; n++)
            BuildTile(panel, profile, n, pitch, tap, unguarded);

        var trackerObject = scene.Create(prefix + "PosisiKotak", panel);
        trackerObject.Position = section.BoardCentre;
        var tracker = trackerObject.Add(new EmptySlotTracker(profile), prefix + "PosisiKotak");
        tracker._textAktifRata = TrackerLabel(trackerObject, prefix + "TextAktifRata");
        tracker._textAktifNaik = TrackerLabel(trackerObject, prefix + "TextAktifNaik");
        tracker._textAktifBack = TrackerLabel(trackerObject, prefix + "TextAktifBack");

        for (int n = 1; n <= profile.Tiles; n++)
        {
            var marker = scene.Create(prefix + "Bawah" + n, panel, BoardGrid.BawahTag(n));
            marker.Position = ParkingSpot(profile, n);
            marker.Size = new Vector2(8, 8);
        }
    }

    /// <summary>Centre of slot k's cell on the virtual screen.</summary>
    public static Vector2 CellCentre(BoardProfile profile, int slot)
    {
        var section = profile.Board;
        float pitch = section.BoardSide / profile.Size;
        var topLeft = section.BoardCentre - new Vector2(section.BoardSide / 2);
        return topLeft + new Vector2(
            pitch * (BoardGrid.Rata(slot, profile.Size) - 0.5f),
            pitch * (BoardGrid.Naik(slot, profile.Size) - 0.5f));
    }

    /// <summary>Tile N's parking marker: whole pixels in one row, so a deal move lands exactly on its slot.</summary>
    public static Vector2 ParkingSpot(BoardProfile profile, int tile)
    {
        float spread = profile.Tiles > 1 ? 560f * (tile - 1) / (profile.Tiles - 1) : 0f;
        return new Vector2(80f + MathF.Round(spread), profile.Board.ParkingY);
    }

    private static void BuildTile(SceneObject panel, BoardProfile profile, int n, float pitch, SoundClip tap,
        SceneObject? unguarded)
    {
        var scene = panel.Scene;
        string name = profile.Prefix + "KlikKotak" + n;
        float side = pitch - 15;
        var tileObject = scene.Create(name, panel, BoardGrid.TileTag);
        tileObject.EaseDrawing = true;
        tileObject.Position = CellCentre(profile, n);
        tileObject.Size = new Vector2(side, side);
        tileObject.AddCollider(new Vector2(pitch * 0.7f, pitch * 0.7f), ColliderKind.Body);
        tileObject.Audio = new AudioSource(scene.Runtime, tap);

        var tile = tileObject.Add(new LetterTile(profile, n), name);
        var motion = tileObject.Add(new TileMotion(profile, n), profile.Prefix + "GerakKotak" + n);
        motion._speedBagi = profile.Board.SpeedBagi;

        tile._light = Part(tileObject, name + "Light", side + 26, BoardLook.Light);
        tile._light.Hide();
        tile._backGoodJob = Part(tileObject, name + "GoodJob", side + 6, BoardLook.GoodJob);
        tile._backGoodJob.Hide();
        tile._objectHurufA = Part(tileObject, name + "HurufA", side, BoardLook.Vowel);
        tile._textHurufA = tile._objectHurufA.Text = Letter(pitch, BoardLook.VowelInk);
        tile._objectHurufB = Part(tileObject, name + "HurufB", side, BoardLook.Consonant);
        tile._textHurufB = tile._objectHurufB.Text = Letter(pitch, BoardLook.LetterInk);
        tile._objectHurufB.Hide();

        tileObject.Button = new UiButton()
            .Bind(tile.FungsiNilaiBack, name + ".FungsiNilaiBack")
            .Bind(motion.KlikGerak, profile.Prefix + "GerakKotak" + n + ".KlikGerak");

        if (unguarded != null)
        {
            var button = scene.Create(name + ".FungsiNilaiBackVideo", unguarded);
            button.Position = VirtualScreen.OffScreen;
            button.Button = new UiButton()
                .Bind(tile.FungsiNilaiBackVideo, name + ".FungsiNilaiBackVideo")
                .Bind(motion.KlikGerakVideo, profile.Prefix + "GerakKotak" + n + ".KlikGerakVideo");
        }
    }

    private static SceneObject Part(SceneObject tile, string name, float side, Material look)
    {
        var part = tile.Scene.Create(name, tile);
        part.Position = tile.Position;
        part.Size = new Vector2(side, side);
        part.Image = new UiImage(look, Shape.RoundedRect);
        return part;
    }

    private static UiText Letter(float pitch, Rgba ink) => new(pitch * 0.48f, ink);

    /// <summary>The tracker's labels are a diagnostic and stay hidden.</summary>
    private static UiText TrackerLabel(SceneObject tracker, string name)
    {
        var label = tracker.Scene.Create(name, tracker);
        label.Position = tracker.Position;
        label.Size = new Vector2(60, 30);
        label.Text = new UiText(20);
        label.Hide();
        return label.Text;
    }
}

/// <summary>The board's colours.</summary>
internal static class BoardLook
{
    public static readonly Material Frame = new("BoardFrame", new Rgba(112, 78, 56), new Rgba(70, 46, 32));
    public static readonly Material Well = new("SlotWell", new Rgba(214, 196, 166), new Rgba(176, 154, 122));
    public static readonly Material Vowel = new("TileVowel", new Rgba(244, 164, 58), new Rgba(196, 118, 30));
    public static readonly Material Consonant = new("TileConsonant", new Rgba(64, 142, 198), new Rgba(36, 96, 146));
    /// <summary>A wide, strong glow around a tile that can slide: seen at a glance, not a thin outline.</summary>
    public static readonly Material Light = new("TileLight", new Rgba(255, 196, 0));
    public static readonly Material GoodJob = new("TileGoodJob", new Rgba(96, 204, 112));
    public static readonly Rgba LetterInk = new(255, 255, 255);

    /// <summary>The vowel face is painted light by the colouring, so its letter is dark.</summary>
    public static readonly Rgba VowelInk = new(40, 40, 52);
}
