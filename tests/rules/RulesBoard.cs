using WordSlide.Platform.Engine;
using WordSlide.Rules;

namespace WordSlide.Tests.Rules;

/// <summary>
/// A headless game with one board's panel shown and no level controller or board running, so a test
/// writes slot, tile and controller records itself and watches what the rules make of them. Rows,
/// slots and names follow from the board's profile.
/// </summary>
internal sealed class RulesBoard
{
    /// <summary>The row letters of the reveal dialog's rows and of the row objects ("RevealRowA" is row 1).</summary>
    public const string RowLetters = "ABCDEF";

    public RulesBoard(string board, float frameTime = 1f / 64f, Action<HeadlessGame>? beforeFirstShow = null)
    {
        Profile = Boards.Of(board);
        Game = new HeadlessGame(frameTime: frameTime);
        // These tests write the letters and level flags themselves, so the real level controller stays off.
        Game.Object(Profile.Levels.ControllerName).Hide();
        beforeFirstShow?.Invoke(Game);
        Boards.Show(Game, Profile);
        Game.Step();
    }

    public BoardProfile Profile { get; }
    public string Prefix => Profile.Prefix;
    public int Size => Profile.Size;
    public int Tiles => Profile.Tiles;
    public HeadlessGame Game { get; }
    public BoardState B => Game.State.Board(Prefix);
    public LevelControllerState Ctl => Game.State.Controller(Prefix);
    public HelpRecord Help => B.Bantuan;

    public int Coins
    {
        get => Game.State.KoinKeluar.JumlahKoin;
        set => Game.State.KoinKeluar.JumlahKoin = value;
    }

    /// <summary>This board's object of the given name ("HelpButton" is "L55HelpButton").</summary>
    public string Name(string name) => Prefix + name;

    /// <summary>The name of a row's object: <paramref name="family"/> followed by the row's letter ("RevealRow", 2 is "L44RevealRowB").</summary>
    public string RowName(string family, int row) => Prefix + family + RowLetters[row - 1];

    /// <summary>
    /// A member number in a case table that counts back from the board's last member when it is not
    /// positive, so one case reaches the bottom rows and the high tiles of every board.
    /// </summary>
    public const int Last = 0;

    /// <summary>The row a slot or tile number stands in.</summary>
    public int RowOf(int k) => (k - 1) / Size + 1;

    /// <summary>Row <paramref name="row"/>, or counted back from the bottom row (<see cref="Last"/> is row S, Last - 1 the row above).</summary>
    public int RowAt(int row) => row > 0 ? row : Size + row;

    /// <summary>The slot at a row and column, each counted back from the last when not positive (Last, Last is the silent slot S*S).</summary>
    public int SlotAt(int row, int column) => (RowAt(row) - 1) * Size + RowAt(column);

    /// <summary>Tile <paramref name="tile"/>, or counted back from the last tile (<see cref="Last"/> is tile S*S-1).</summary>
    public int TileAt(int tile) => tile > 0 ? tile : Tiles + tile;

    public bool Shown(string name) => Game.Object(Name(name)).ActiveInHierarchy;

    public void Step(int frames = 1) => Game.Step(frames);

    public bool Press(string name) => Game.Press(Name(name));

    /// <summary>Writes the letters now standing in row r's slots.</summary>
    public void Letters(int row, params string?[] letters)
    {
        for (int i = 0; i < Size; i++) B.Back[(row - 1) * Size + 1 + i]._huruf = letters[i];
    }

    /// <summary>Writes row r's expected letters of answer sets A and B.</summary>
    public void Keys(int row, string?[] setA, string?[] setB)
    {
        for (int i = 0; i < Size; i++)
        {
            B.Back[(row - 1) * Size + 1 + i]._kunciHuruf = setA[i];
            B.Back[(row - 1) * Size + 1 + i]._kunciHurufB = setB[i];
        }
    }

    /// <summary>A row of the board's width: the given letters, then "" up to the width.</summary>
    public string?[] Row(params string?[] letters)
    {
        var row = new string?[Size];
        for (int i = 0; i < Size; i++) row[i] = i < letters.Length ? letters[i] : "";
        return row;
    }

    /// <summary>A row of the board's width holding one letter in every slot.</summary>
    public string?[] Filled(string? letter) => Enumerable.Repeat(letter, Size).ToArray();

    /// <summary>Gives every row expected letters it does not spell yet, so no row counts.</summary>
    public void UnsolvedBoard()
    {
        for (int r = 1; r <= Size; r++) Keys(r, Filled("Q"), Filled("Q"));
    }

    /// <summary>Row r expects <paramref name="word"/> under set A (and nothing under B) and holds it, so it counts.</summary>
    public void SolvedRow(int row, string word)
    {
        var letters = word.Select(c => (string?)c.ToString()).ToArray();
        Keys(row, letters, Filled(""));
        Letters(row, letters);
    }

    /// <summary>Tile k stands in slot k with the given letter (as after the deal).</summary>
    public void Tile(int k, string letter)
    {
        var t = B.KlikKotak[k];
        t._huruf = letter;
        t._nomorKotak = k;
        t._nilaiBR = RowOf(k);
        B.Back[k]._huruf = letter;
    }

    /// <summary>Freezes the row checks as the next-level sequence does, so a test may set row flags itself.</summary>
    public void FreezeRows(int row, int a, int b)
    {
        Ctl._nextLevel = 1;
        B.StatusBR[row]._nilaiHurufBack = a;
        B.StatusBR[row]._nilaiHurufBackB = b;
    }

    /// <summary>What the level controller does when a level starts.</summary>
    public void LevelStart()
    {
        B.ResetRulesForLevelStart();
        Ctl._nextLevel = 1;
    }

    public void OpenHelpItem(string item)
    {
        Assert.True(Press("HelpButton"));
        Assert.True(Press(item));
    }

    public T Component<T>(string name) where T : Component => Game.Scene.Component<T>(Name(name));
}
