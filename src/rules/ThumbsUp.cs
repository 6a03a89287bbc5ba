using WordSlide.Platform.Engine;

namespace WordSlide.Rules;

/// <summary>
/// Thumbs-up of row r (<c>L44JempolBR1</c>..): the first time in a level that the row counts, its
/// sound plays once and five pieces build up, fall back, build up again and disappear within a second.
/// </summary>
public sealed class ThumbsUp : RulesComponent
{
    private readonly SceneObject?[] _jempol;

    /// <param name="pieces">Pieces 1 to 5 (<c>_jempol1</c>..<c>_jempol5</c>), in order.</param>
    public ThumbsUp(BoardProfile profile, int row, SceneObject?[] pieces) : base(profile)
    {
        Row = row;
        _jempol = pieces;
    }

    public int Row { get; }

    /// <summary>Seconds into the running animation.</summary>
    public float _waktuJempol { get; private set; }

    public AudioSource? myAudio { get; private set; }

    protected internal override void Start()
    {
        myAudio = GameObject.Audio;
        _waktuJempol = 0;
        Board.JempolBR[Row]._sudahJempol = 0;
    }

    protected internal override void Update()
    {
        var record = Board.JempolBR[Row];
        var row = Board.StatusBR[Row];
        int a = row._nilaiHurufBack, b = row._nilaiHurufBackB;

        if (a == 0 && b == 0)
        {
            _waktuJempol = 0;
            record._nilaiJempol = 0;
            for (int i = 0; i < _jempol.Length; i++) Show(_jempol[i], false);
        }

        if (record._sudahJempol == 0)
        {
            if (a == 1 && MayStart()) Begin(record);
            if (b == 1 && MayStart()) Begin(record);
        }

        if (record._nilaiJempol != 1) return;
        record._sudahJempol = 1;
        _waktuJempol += DeltaTime;
        float t = _waktuJempol;
        var steps = Rules.ThumbsUp;
        for (int i = 0; i < steps.Length; i++)
        {
            var step = steps[i];
            if (step.At.ReachedBy(t)) Show(_jempol[step.Piece - 1], step.Show);
        }
        if (Rules.ThumbsUpEnd.ReachedBy(t))
        {
            _waktuJempol = 0;
            record._nilaiJempol = 0;
        }
    }

    private bool MayStart() => Rules.ThumbsUpStartAtMost is not { } limit || limit.NotPassedBy(_waktuJempol);

    private void Begin(ThumbsUpRecord record)
    {
        record._nilaiJempol = 1;
        Need(myAudio).Play();
    }
}
