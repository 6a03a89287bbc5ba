using System.Collections.Immutable;
using WordSlide.Platform.Engine;

namespace WordSlide.Tutorial;

/// <summary>One press of the demonstration: animation K holds frame J on tile N in slot k, then taps it.</summary>
public readonly record struct DemoTap(int Animation, int Frame, int Tile, int Slot);

/// <summary>
/// What moves the tiles during the demonstration: each time a held frame of a hand animation goes out
/// of view (the hand lifts off its tile, or the animation's window closes on it), the hand's tile is
/// pressed through its unguarded button (the tile's <c>FungsiNilaiBackVideo</c> with its motion's
/// <c>KlikGerakVideo</c>), which the engine handles on the next frame like a tap. The ten presses are
/// the forced tap order, so the demonstration solves the board as practice does.
/// </summary>
public sealed class VideoTaps : Component
{
    public static readonly ImmutableArray<DemoTap> Script =
    [
        new(1, 35, 12, 12), new(1, 55, 8, 8), new(1, 70, 4, 4), new(1, 84, 3, 3), new(1, 100, 7, 7),
        new(2, 45, 4, 8), new(2, 65, 8, 12),
        new(3, 35, 11, 11), new(3, 52, 15, 15),
        new(4, 35, 12, 16),
    ];

    private readonly SceneObject?[] _heldFrames;
    private readonly SceneObject?[] _buttons;
    private readonly bool[] _wasShown;

    /// <param name="heldFrames">The held frame object of each press of <see cref="Script"/>, in order.</param>
    /// <param name="buttons">The unguarded button of each press's tile, in the same order.</param>
    public VideoTaps(SceneObject?[] heldFrames, SceneObject?[] buttons)
    {
        _heldFrames = heldFrames;
        _buttons = buttons;
        _wasShown = new bool[heldFrames.Length];
    }

    public override FrameRole Role => FrameRole.Display;

    protected internal override void Update()
    {
        for (int i = 0; i < _heldFrames.Length; i++)
        {
            bool shown = Need(_heldFrames[i]).ActiveInHierarchy;
            if (!shown && _wasShown[i]) Runtime.Press(Need(_buttons[i]));
            _wasShown[i] = shown;
        }
    }
}
