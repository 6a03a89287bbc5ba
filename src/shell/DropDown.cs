using WordSlide.Platform.Engine;

namespace WordSlide.Shell;

/// <summary>
/// What every in-level drop-down of a board shares: it is shown while its own open flag and the
/// board's drop-down flag are both 1, its toggle flips both flags independently (ignored while the
/// dialog lock is set), and it drops its open flag whenever the drop-down flag is 0. So anything that
/// writes 0 to the drop-down flag closes every drop-down of that board.
/// </summary>
internal static class DropDown
{
    public static void Toggle(LevelControllerState board, ref int open)
    {
        if (board._statusImg != 0) return;
        board._statusKlik = board._statusKlik == 0 ? 1 : 0;
        open = open == 0 ? 1 : 0;
    }

    public static void Follow(SceneObject list, LevelControllerState board, ref int open)
    {
        list.SetActive(open == 1 && board._statusKlik == 1);
        if (board._statusKlik == 0) open = 0;
    }
}
