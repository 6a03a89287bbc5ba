using System.Collections.Immutable;

namespace WordSlide.Shell;

/// <summary>Entries of a board panel's menu drop-down.</summary>
public enum MenuEntry
{
    AmbilKoin,
    Background,
    Ratting,
    Demo,
    Keluar,
}

/// <summary>
/// A size lock held by a size drop-down: the size (55 or 66), the board number the size choice
/// selects, the stored key of the unlock, and the other size drop-down that holds the same lock.
/// </summary>
public sealed record SizeLock(int Size, int Board, string Key, string SharedWith);

/// <summary>What one board panel's menu drop-down and size drop-down are made of.</summary>
public sealed record ShellPanelProfile
{
    /// <summary>Board prefix; also names the panel's level controller (<c>L44</c> is <c>Level4X4</c>).</summary>
    public required string Prefix { get; init; }

    /// <summary>The board number of this panel in the board selection (1, 2, 3).</summary>
    public required int Board { get; init; }

    /// <summary>Menu entries, top to bottom.</summary>
    public required ImmutableArray<MenuEntry> MenuEntries { get; init; }

    /// <summary>Whether the menu drop-down reads "Rate" at its first activation.</summary>
    public required bool MenuReadsRate { get; init; }

    /// <summary>
    /// Locks held by the size drop-down, in the order its first activation reads their keys, its
    /// mirror runs and the reward payout completes them. A size not listed is chosen without a lock test.
    /// </summary>
    public required ImmutableArray<SizeLock> Locks { get; init; }

    /// <summary>Whether the done panel's OK clears this panel's pending unlocks.</summary>
    public required bool OkSelesaiClearsPending { get; init; }

    /// <summary>The advert presenter's interstitial request of this panel's board, run by its next button.</summary>
    public required Func<TampilkanIklan, Action> PesanIntertial { get; init; }

    /// <summary>The board watchdog's restart of this panel's board, run by the help menu's restart.</summary>
    public required Func<RestartPage, Action> RestartKotak { get; init; }

    public bool HasEntry(MenuEntry entry) => MenuEntries.Contains(entry);

    public SizeLock? LockOf(int size)
    {
        foreach (var l in Locks)
            if (l.Size == size) return l;
        return null;
    }
}

/// <summary>
/// How the three board panels' drop-downs differ, in one place:
/// <code>
///                       4x4 panel                    5x5 panel          6x6 panel
/// level controller      Level4X4                     Level5X5           Level6X6
/// menu entries          coins, backdrop, rate,       coins, backdrop,   coins, backdrop,
///                       tutorial, exit               exit               exit
/// menu first activation reads "Rate"                 nothing            nothing
/// locks held            5x5 (shared with 6x6 panel), 6x6 (shared with   5x5 (shared with
///                       6x6 (shared with 5x5 panel)  4x4 panel)         4x4 panel)
/// no lock test          4x4                          4x4, 5x5           4x4, 6x6
/// keys read at start    "OpenLevel55", "OpenLevel66" "OpenLevel66"      "OpenLevel55"
/// done OK clears        _klikOpen55, _klikOpen66     none               none
/// next button requests  PesanIntertial44             PesanIntertial55   PesanIntertial66
/// help restart runs     RestartKotak44               RestartKotak55     RestartKotak66
/// </code>
/// </summary>
public static class ShellPanels
{
    public static readonly ShellPanelProfile L44 = new()
    {
        Prefix = "L44",
        Board = 1,
        MenuEntries = [MenuEntry.AmbilKoin, MenuEntry.Background, MenuEntry.Ratting, MenuEntry.Demo, MenuEntry.Keluar],
        MenuReadsRate = true,
        Locks = [new SizeLock(55, 2, "OpenLevel55", "L66"), new SizeLock(66, 3, "OpenLevel66", "L55")],
        OkSelesaiClearsPending = true,
        PesanIntertial = presenter => presenter.PesanIntertial44,
        RestartKotak = watchdog => watchdog.RestartKotak44,
    };

    public static readonly ShellPanelProfile L55 = new()
    {
        Prefix = "L55",
        Board = 2,
        MenuEntries = [MenuEntry.AmbilKoin, MenuEntry.Background, MenuEntry.Keluar],
        MenuReadsRate = false,
        Locks = [new SizeLock(66, 3, "OpenLevel66", "L44")],
        OkSelesaiClearsPending = false,
        PesanIntertial = presenter => presenter.PesanIntertial55,
        RestartKotak = watchdog => watchdog.RestartKotak55,
    };

    public static readonly ShellPanelProfile L66 = new()
    {
        Prefix = "L66",
        Board = 3,
        MenuEntries = [MenuEntry.AmbilKoin, MenuEntry.Background, MenuEntry.Keluar],
        MenuReadsRate = false,
        Locks = [new SizeLock(55, 2, "OpenLevel55", "L44")],
        OkSelesaiClearsPending = false,
        PesanIntertial = presenter => presenter.PesanIntertial66,
        RestartKotak = watchdog => watchdog.RestartKotak66,
    };

    /// <summary>The panels in board order; the reward payout walks them in this order.</summary>
    public static readonly ImmutableArray<ShellPanelProfile> All = [L44, L55, L66];

    /// <summary>The panel of a board prefix.</summary>
    public static ShellPanelProfile Of(string prefix)
    {
        foreach (var panel in All)
            if (panel.Prefix == prefix) return panel;
        throw new ArgumentOutOfRangeException(nameof(prefix), prefix, "no board panel with that prefix");
    }
}
