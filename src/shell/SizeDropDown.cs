using WordSlide.Platform;
using WordSlide.Platform.Engine;

namespace WordSlide.Shell;

/// <summary>
/// A board panel's size drop-down (<c>L44LevelKotak</c>, <c>L55LevelKotak</c>, <c>L66LevelKotak</c>):
/// switches the game to another board through the board selection, and holds the locks of the sizes
/// listed for its panel in <see cref="ShellPanels"/>. Choosing a locked size opens that size's
/// locked-size dialog instead; its OK marks the unlock pending, and the next paid reward video
/// completes it. While its panel is shown, the drop-down hides the lock icon of every unlocked size,
/// stores the unlock again and copies it into the other drop-down that holds the same lock.
/// </summary>
public sealed class SizeDropDown : Component
{
    public SizeDropDown(ShellPanelProfile panel) => Panel = panel;

    public ShellPanelProfile Panel { get; }

    public SceneObject? _imgLevel;
    public SceneObject? _imgKurangKoinLevel55;
    public SceneObject? _imgKurangKoinLevel66;
    public SceneObject? _kunciLevel55;
    public SceneObject? _kunciLevel66;

    private LevelControllerState Board => Context.State.Controller(Panel.Prefix);
    private SizeDropDownState Own => Context.State.SizeDropDown(Panel.Prefix);

    protected internal override void Start()
    {
        foreach (var l in Panel.Locks) Own.OpenLevel(l.Size) = Context.Store.GetInt(l.Key);
    }

    protected internal override void Update()
    {
        var own = Own;
        DropDown.Follow(Need(_imgLevel), Board, ref own._statusKlikLevel);
        foreach (var l in Panel.Locks)
        {
            int open = own.OpenLevel(l.Size);
            LockLook.Set(Need(LockIcon(l.Size)), open != 1);
            if (open == 1)
            {
                Context.Store.SetInt(l.Key, open);
                Context.State.SizeDropDown(l.SharedWith).OpenLevel(l.Size) = 1;
            }
        }
    }

    public void KlikLevel() => DropDown.Toggle(Board, ref Own._statusKlikLevel);

    public void PilihLevel44() => Switch(1);

    public void PilihLevel55() => Pilih(55);

    public void PilihLevel66() => Pilih(66);

    public void OkKoinLevel55() => Answer(55, pending: 1);
    public void BatalKoinLevel55() => Answer(55, pending: 0);
    public void OkKoinLevel66() => Answer(66, pending: 1);
    public void BatalKoinLevel66() => Answer(66, pending: 0);

    public void Kosong()
    {
    }

    /// <summary>
    /// A paid-out reward video completes every pending unlock, walking the panels and their locks in
    /// order (4x4's 5x5 and 6x6, then 5x5's 6x6, then 6x6's 5x5). Each completed unlock is stored at
    /// once and set in the other drop-down that holds it, so a reload or a quit before its panel is
    /// shown again keeps it. Pending flags stay as they are. Returns the sizes that were still locked
    /// and are open now, as <see cref="SizeBit"/> bits.
    /// </summary>
    public static int CompletePendingUnlocks(GameState state, IStoredSettings store)
    {
        int opened = 0;
        foreach (var panel in ShellPanels.All)
        {
            var dropDown = state.SizeDropDown(panel.Prefix);
            foreach (var l in panel.Locks)
            {
                if (dropDown.KlikOpen(l.Size) != 1) continue;
                if (dropDown.OpenLevel(l.Size) != 1) opened |= SizeBit(l.Size);
                dropDown.OpenLevel(l.Size) = 1;
                store.SetInt(l.Key, 1);
                state.SizeDropDown(l.SharedWith).OpenLevel(l.Size) = 1;
            }
        }
        return opened;
    }

    /// <summary>
    /// The sizes waiting for a reward video: asked for in a locked-size dialog and not open yet in the
    /// drop-down that asked, as <see cref="SizeBit"/> bits.
    /// </summary>
    public static int PendingUnlocks(GameState state)
    {
        int pending = 0;
        foreach (var panel in ShellPanels.All)
        {
            var dropDown = state.SizeDropDown(panel.Prefix);
            foreach (var l in panel.Locks)
                if (dropDown.KlikOpen(l.Size) == 1 && dropDown.OpenLevel(l.Size) == 0) pending |= SizeBit(l.Size);
        }
        return pending;
    }

    /// <summary>One bit per lockable size: 1 for 5x5, 2 for 6x6.</summary>
    public static int SizeBit(int size) => size == 55 ? 1 : 2;

    private void Pilih(int size)
    {
        var l = Panel.LockOf(size);
        if (l == null)
        {
            Switch(size == 55 ? 2 : 3);
            return;
        }
        if (Own.OpenLevel(size) != 0)
        {
            Switch(l.Board);
            return;
        }
        Board._statusImg = 1;
        Board._statusKlik = 0;
        Need(_imgLevel).Hide();
        Need(LockedDialog(size)).Show();
    }

    private void Switch(int board)
    {
        Board._statusImg = 0;
        Board._statusKlik = 0;
        Need(_imgLevel).Hide();
        Context.State.LevelKotak._levelKotak = board;
    }

    private void Answer(int size, int pending)
    {
        if (Panel.LockOf(size) == null) return;
        Board._statusImg = 0;
        Board._statusKlik = 0;
        Own.KlikOpen(size) = pending;
        Need(LockedDialog(size)).Hide();
    }

    private SceneObject? LockIcon(int size) => size == 55 ? _kunciLevel55 : _kunciLevel66;

    private SceneObject? LockedDialog(int size) => size == 55 ? _imgKurangKoinLevel55 : _imgKurangKoinLevel66;
}
