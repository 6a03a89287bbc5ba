using WordSlide.Platform.Engine;
using WordSlide.Rules;

namespace WordSlide.Tests.Rules;

/// <summary>
/// A headless game with the 4x4 panel shown and no level controller or board running, so a test
/// writes slot, tile and controller records itself and watches what the rules make of them.
/// </summary>
internal sealed class RulesBoard
{
    public RulesBoard(float frameTime = 1f / 64f)
    {
        Game = new HeadlessGame(frameTime: frameTime);
        // These tests write the letters and level flags themselves, so the real level controller stays off.
        Game.Object("Level4X4").Hide();
        Game.State.LevelKotak._levelKotak = 1;
        Game.Object("PanelLevel44").Show();
        Game.Step();
    }

    public HeadlessGame Game { get; }
    public BoardState B => Game.State.L44;
    public LevelControllerState Ctl => Game.State.Level4X4;
    public HelpRecord Help => B.Bantuan;

    public int Coins
    {
        get => Game.State.KoinKeluar.JumlahKoin;
        set => Game.State.KoinKeluar.JumlahKoin = value;
    }

    public bool Shown(string name) => Game.Object(name).ActiveInHierarchy;

    public void Step(int frames = 1) => Game.Step(frames);

    public bool Press(string name) => Game.Press(name);

    /// <summary>Writes the letters now standing in row r's slots.</summary>
    public void Letters(int row, params string?[] letters)
    {
        for (int i = 0; i < 4; i++) B.Back[(row - 1) * 4 + 1 + i]._huruf = letters[i];
    }

    /// <summary>Writes row r's expected letters of answer sets A and B.</summary>
    public void Keys(int row, string?[] setA, string?[] setB)
    {
        for (int i = 0; i < 4; i++)
        {
            B.Back[(row - 1) * 4 + 1 + i]._kunciHuruf = setA[i];
            B.Back[(row - 1) * 4 + 1 + i]._kunciHurufB = setB[i];
        }
    }

    /// <summary>Gives every row expected letters it does not spell yet, so no row counts.</summary>
    public void UnsolvedBoard()
    {
        for (int r = 1; r <= 4; r++) Keys(r, ["Q", "Q", "Q", "Q"], ["Q", "Q", "Q", "Q"]);
    }

    /// <summary>Tile k stands in slot k with the given letter (as after the deal).</summary>
    public void Tile(int k, string letter)
    {
        var t = B.KlikKotak[k];
        t._huruf = letter;
        t._nomorKotak = k;
        t._nilaiBR = (k - 1) / 4 + 1;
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
        Assert.True(Press("L44HelpButton"));
        Assert.True(Press(item));
    }

    public T Component<T>(string name) where T : Component => Game.Scene.Component<T>(name);
}
