using WordSlide.Platform.Engine;

namespace WordSlide.Rules;

/// <summary>
/// Tile colouring K (<c>L44NilaiTrue1</c>..): every frame, tile K's vowel flag from its letter, then
/// its material from the row it stands in: white for a vowel and black for a consonant while the row
/// is unsolved, the solved material once the row counts.
/// </summary>
public sealed class TileColouring : RulesComponent
{
    private readonly SceneObject?[] _targets;
    private readonly SceneObject? _followed;
    private UiImage?[] _images = Array.Empty<UiImage?>();

    /// <param name="targets">The objects whose images show the tile's colour: the tile's two faces,
    /// or a tint of the rules' own when the tile has no faces.</param>
    /// <param name="followed">The tile object a tint of the rules' own moves with, if any.</param>
    public TileColouring(BoardProfile profile, int tile, SceneObject?[] targets, SceneObject? followed = null)
        : base(profile)
    {
        Tile = tile;
        _targets = targets;
        _followed = followed;
        HitamMat = profile.Rules.Materials.HitamMat;
        PutihMat = profile.Rules.Materials.PutihMat;
        BenarMat = profile.Rules.Materials.BenarMat;
    }

    public int Tile { get; }
    public Material HitamMat { get; }
    public Material PutihMat { get; }
    public Material BenarMat { get; }

    /// <summary>The first image coloured (the vowel face, or the tint).</summary>
    public UiImage? image => _images.Length > 0 ? _images[0] : null;

    protected internal override void Start()
    {
        _images = new UiImage?[_targets.Length];
        for (int i = 0; i < _targets.Length; i++) _images[i] = _targets[i]?.Image;
    }

    protected internal override void Update()
    {
        var tile = Board.KlikKotak[Tile];
        var flag = Board.NilaiTrue[Tile];
        int vowel = VowelFlag(tile._huruf);
        if (vowel >= 0) flag._nomorHuruf = vowel;

        if (_followed != null && _targets[0] is { } tint) tint.Position = _followed.Position + TintOffset(_followed.Size);

        int r = tile._nilaiBR;
        if (r < 1 || r > Profile.Size) return;
        var row = Board.StatusBR[r];
        if (flag._nomorHuruf == 0 && row._nilaiHurufBack == 0 && row._nilaiHurufBackB == 0) Paint(PutihMat);
        if (flag._nomorHuruf == 1 && row._nilaiHurufBack == 0 && row._nilaiHurufBackB == 0) Paint(HitamMat);
        if (row._nilaiHurufBack == 1) Paint(BenarMat);
        if (row._nilaiHurufBackB == 1) Paint(BenarMat);
    }

    /// <summary>0 for A, E, I, O or U, 1 for any other capital letter ("Y" too), -1 for anything else.</summary>
    public static int VowelFlag(string? letter)
    {
        if (letter is not { Length: 1 }) return -1;
        char c = letter[0];
        if (c < 'A' || c > 'Z') return -1;
        return c is 'A' or 'E' or 'I' or 'O' or 'U' ? 0 : 1;
    }

    /// <summary>Where the rules' own tint sits on a tile: a bar along its lower edge, clear of the letter.</summary>
    public static System.Numerics.Vector2 TintOffset(System.Numerics.Vector2 tileSize) => new(0, tileSize.Y * 0.36f);

    private void Paint(Material material)
    {
        if (_images.Length == 0) Need<UiImage>(null);
        for (int i = 0; i < _images.Length; i++) Need(_images[i]).Material = material;
    }
}
