using WordSlide.Platform.Engine;

namespace WordSlide.Board;

/// <summary>
/// Motion of tile K (<c>L44GerakKotak1</c> .. <c>L44GerakKotak15</c>): the tap move into the empty
/// slot, in one step on the frame update after a taken tap, and the deal, which pulls the tile to its
/// parking marker every frame and, from its start time and once slot K-1 has reported an arrival,
/// moves it into its home slot K; a started tile whose slot has seen no tile by its deadline asks for
/// the board's restart.
/// </summary>
public sealed class TileMotion : BoardComponent
{
    private KinematicMover? _controller;
    private readonly SceneObject?[] _player;
    private SceneObject? _playerBawah;
    /// <summary>The tap sound.</summary>
    private AudioSource? myAudio;

    /// <summary>Factor of the tap move and of the pull to the parking marker.</summary>
    public float _speed = 1.0f;
    /// <summary>Factor of the deal move into the home slot (scene value).</summary>
    public float _speedBagi;

    public TileMotion(BoardProfile profile, int tile) : base(profile, tile)
    {
        _player = new SceneObject?[profile.Slots + 1];
    }

    public override FrameRole Role => FrameRole.TileMotion;

    /// <summary>Slot j's object as found at first activation (null before it, or if the lookup failed).</summary>
    public SceneObject? SlotObject(int slot) => _player[slot];

    public SceneObject? ParkingMarker => _playerBawah;

    protected internal override void Start()
    {
        myAudio = GameObject.Audio;
        Board.GerakKotak[Number]._gerak = 0;
        _player[1] = Need(Scene.FindWithTag(BoardGrid.PlayerTag(1)));
        _controller = new KinematicMover(GameObject);
        for (int j = 2; j <= Profile.Slots; j++)
            _player[j] = Need(Scene.FindWithTag(BoardGrid.PlayerTag(j)));
        _playerBawah = Need(Scene.FindWithTag(BoardGrid.BawahTag(Number)));
    }

    protected internal override void Update()
    {
        var board = Board;
        var controller = Controller;
        var rec = board.GerakKotak[Number];

        if (controller._lanjutBagi == 1) rec._nilaiLanjutBagi = 0;

        if (rec._gerak == 1 && board.KlikKotak[Number]._aktifObjek == 1)
        {
            int empty = board.PosisiKotak._aktifObjectBack;
            for (int j = 1; j <= board.Slots; j++)
            {
                if (empty != j) continue;
                MoveToward(_controller, _player[j], _speed);
                empty = board.PosisiKotak._aktifObjectBack;
            }
            rec._gerak = 0;
        }

        if (controller._nextLevel == 1)
        {
            MoveToward(_controller, _playerBawah, _speed);
            var deal = Profile.Board;
            if (controller._nextLevel == 1 && deal.StartOf(Number).ReachedBy(controller._waktuNextLevel)
                && (Number == 1 || board.GerakKotak[Number - 1]._nilaiLanjutBagi == 1))
            {
                MoveToward(_controller, _player[Number], _speedBagi);
                if (deal.HasDeadlines && deal.DeadlineOf(Number).ReachedBy(controller._waktuNextLevel)
                    && rec._nilaiLanjutBagi == 0)
                    deal.RequestRestart?.Invoke(Context.State);
            }
        }
    }

    /// <summary>The motion handler, bound to the tile's button after the tile's <c>FungsiNilaiBack</c>.</summary>
    public void KlikGerak()
    {
        var deal = Profile.Board;
        if (deal.ClosesDropDowns) Controller._statusKlik = 0;
        if (!TapGate.Admit(Context.State, Profile, Number, TapHandler.Motion, Runtime.FrameCount)) return;
        deal.CountTap?.Invoke(Context.State);
        StartMove();
    }

    /// <summary>
    /// The unguarded motion handler, bound with the tile's <c>FungsiNilaiBackVideo</c>: no forced tap
    /// order and no tap count.
    /// </summary>
    public void KlikGerakVideo()
    {
        if (Profile.Board.ClosesDropDowns) Controller._statusKlik = 0;
        if (TapGate.Admit(Context.State, Profile, Number, TapHandler.MotionUnguarded, Runtime.FrameCount)) StartMove();
    }

    private void StartMove()
    {
        Board.GerakKotak[Number]._gerak = 1;
        Need(myAudio).Play();
    }

    /// <summary>An empty button handler.</summary>
    public void Kosong() { }
}
