namespace WordSlide;

/// <summary>
/// The class-level records of one board's families, indexed by member number from 1 (index 0 unused):
/// slot k is <c>Back[k]</c> (<c>L44Back7</c> is <c>L44.Back[7]</c>), tile N is <c>KlikKotak[N]</c>, its
/// motion <c>GerakKotak[N]</c>, its colouring <c>NilaiTrue[N]</c>, row r's check <c>StatusBR[r]</c> and
/// thumbs-up <c>JempolBR[r]</c>.
/// </summary>
public sealed partial class BoardState
{
    public BoardState(int size)
    {
        Size = size;
        Slots = size * size;
        Tiles = Slots - 1;
        Back = Make<SlotRecord>(Slots);
        KlikKotak = Make<TileRecord>(Tiles);
        GerakKotak = Make<MotionRecord>(Tiles);
        NilaiTrue = Make<TileColourRecord>(Tiles);
        StatusBR = Make<RowCheckRecord>(size);
        JempolBR = Make<ThumbsUpRecord>(size);
        InitRules();
        InitLevels();
    }

    public int Size { get; }
    public int Slots { get; }
    public int Tiles { get; }

    public SlotRecord[] Back { get; }
    public TileRecord[] KlikKotak { get; }
    public MotionRecord[] GerakKotak { get; }
    public TrackerRecord PosisiKotak { get; } = new();
    public TapGateRecord Tap { get; } = new();
    public TileColourRecord[] NilaiTrue { get; }
    public RowCheckRecord[] StatusBR { get; }
    public ThumbsUpRecord[] JempolBR { get; }

    partial void InitRules();
    partial void InitLevels();

    private static T[] Make<T>(int count) where T : new()
    {
        var a = new T[count + 1];
        for (int i = 1; i <= count; i++) a[i] = new T();
        return a;
    }
}

/// <summary>Slot k (<c>L44Back1</c>..<c>L44Back16</c>).</summary>
public sealed class SlotRecord
{
    /// <summary>Occupied flag.</summary>
    public int _nilaiObjectBack;
    /// <summary>The letter now in the slot; "" once its tile was tapped away; null until first written.</summary>
    public string? _huruf;
    /// <summary>Expected letter under answer set A.</summary>
    public string? _kunciHuruf;
    /// <summary>Expected letter under answer set B.</summary>
    public string? _kunciHurufB;
}

/// <summary>Letter tile N (<c>L44KlikKotak1</c>..).</summary>
public sealed class TileRecord
{
    public string? _huruf;
    /// <summary>Movable flag: 1 while the adjacency highlight is on.</summary>
    public int _aktifObjek;
    /// <summary>Slot the tile last entered; 0 from first activation until the next entry.</summary>
    public int _nilaiBack;
    /// <summary>Row of the slot last entered; never reset.</summary>
    public int _nilaiBR;
    /// <summary>Slot last entered; never reset.</summary>
    public int _nomorKotak;
    /// <summary>1 while the empty-slot timer runs.</summary>
    public int _waktuKosong;
    /// <summary>Slot the running (or last) empty-slot timer frees.</summary>
    public int _nilaiKosong;

    /// <summary>The empty slot the tracker named when the highlight was last worked out.</summary>
    public int HighlightEmptySlot;
    /// <summary>The slot the tile stood in (<c>_nilaiBack</c>) when the highlight was last worked out.</summary>
    public int HighlightOwnSlot;
}

/// <summary>Tile motion N (<c>L44GerakKotak1</c>..).</summary>
public sealed class MotionRecord
{
    /// <summary>Pending tap move.</summary>
    public int _gerak;
    /// <summary>Deal-arrival flag: some tile entered slot N during the deal.</summary>
    public int _nilaiLanjutBagi;
}

/// <summary>Empty-slot tracker (<c>L44PosisiKotak</c>).</summary>
public sealed class TrackerRecord
{
    public int _aktifObjectBack;
    public int _posisiAktifRata;
    public int _posisiAktifNaik;
}

/// <summary>
/// The last decision on a tile-button press. The button reaches two handlers (tile and motion), and
/// the first of them to ask decides for both, so the second never sees the first one's writes.
/// </summary>
public sealed class TapGateRecord
{
    /// <summary>Frame of the decision.</summary>
    public long Frame = -1;
    /// <summary>Tile whose button was pressed.</summary>
    public int Tile;
    /// <summary>Handlers that have asked about this press (bit set of the tap handler kinds).</summary>
    public int Asked;
    public bool Accepted;
}

/// <summary>Tile colouring N (<c>L44NilaiTrue1</c>..): 0 vowel, 1 consonant.</summary>
public sealed class TileColourRecord
{
    public int _nomorHuruf;
}

/// <summary>Row check r (<c>L44StatusBR1</c>..): the row counts while either flag is 1.</summary>
public sealed class RowCheckRecord
{
    public int _nilaiHurufBack;
    public int _nilaiHurufBackB;
}

/// <summary>Thumbs-up of row r (<c>L44JempolBR1</c>..).</summary>
public sealed class ThumbsUpRecord
{
    /// <summary>Running flag: the row's animation is playing.</summary>
    public int _nilaiJempol;
    /// <summary>Latch: the row's animation has started in this level.</summary>
    public int _sudahJempol;
}
