using System.Runtime.InteropServices;
using Raylib_cs;

namespace WordSlide.Platform.Desktop;

/// <summary>
/// Hands every press of the left mouse button to a <see cref="PressLatch"/> the moment GLFW delivers
/// it. raylib 5.5 only keeps the button's state at each poll, so a press and its release handled by
/// the same poll leave no trace in <c>IsMouseButtonPressed</c>; GLFW's button callback sees both.
/// <para>
/// raylib links GLFW into its own library without exporting it, so the hook reads the library's full
/// symbol table (<see cref="ElfSymbols"/>, Linux only): the library file is the one that holds
/// raylib's exported <c>InitWindow</c> (found with <c>dladdr</c>), and its load base is that exported
/// address minus the table's, checked against two more exported functions. It then installs its own
/// button callback on raylib's window and calls raylib's callback, which
/// <c>glfwSetMouseButtonCallback</c> hands back, first for every event, so raylib sees exactly what
/// it saw before. The press is latched at <c>GetMousePosition</c>: GLFW delivers events in order, so
/// raylib's cursor callback has already taken every move that came before the press.
/// </para>
/// <para>
/// Where any of this is not possible (another system, a stripped or different library) nothing is
/// installed and the host keeps feeding the latch from raylib's per-poll edge.
/// </para>
/// </summary>
internal sealed unsafe class GlfwButtonHook : IDisposable
{
    private const int LeftButton = 0; // GLFW_MOUSE_BUTTON_LEFT
    private const int Pressed = 1;    // GLFW_PRESS

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ButtonCallback(nint window, int button, int action, int mods);

    // The exported functions locate the library; the GLFW ones are its local symbols.
    private static readonly string[] Names = ["InitWindow", "EndDrawing", "PollInputEvents", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"];
    private const int FirstLocal = 3;

    private readonly PressLatch _latch;
    private readonly nint _window;
    private readonly delegate* unmanaged[Cdecl]<nint, nint, nint> _setCallback;
    private readonly delegate* unmanaged[Cdecl]<nint, int, int, int, void> _raylibCallback;
    // GLFW holds only the function pointer: the delegate must live as long as the hook is installed.
    private readonly ButtonCallback _callback;
    private bool _removed;

    private GlfwButtonHook(PressLatch latch, nint window, delegate* unmanaged[Cdecl]<nint, nint, nint> setCallback)
    {
        _latch = latch;
        _window = window;
        _setCallback = setCallback;
        _callback = OnButton;
        _raylibCallback = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)setCallback(window, Marshal.GetFunctionPointerForDelegate(_callback));
    }

    /// <summary>
    /// Installs the hook on the open window and sets <see cref="PressLatch.FedByEvents"/>; null where
    /// it cannot be installed (one info line on Linux says why, elsewhere nothing is said).
    /// </summary>
    public static GlfwButtonHook? TryInstall(PressLatch latch, IGameLog log)
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? why;
        try
        {
            why = Locate(out nint window, out var setCallback);
            if (why == null)
            {
                var hook = new GlfwButtonHook(latch, window, setCallback);
                if (hook._raylibCallback != null)
                {
                    latch.FedByEvents = true;
                    return hook;
                }
                hook.Dispose();
                why = "raylib has no button callback on its window";
            }
        }
        catch (Exception e)
        {
            why = e.GetType().Name + ": " + e.Message;
        }
        log.Info("mouse presses are read once a frame (" + why + ")");
        return null;
    }

    private static string? Locate(out nint window, out delegate* unmanaged[Cdecl]<nint, nint, nint> setCallback)
    {
        window = 0;
        setCallback = null;
        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var raylib))
            return "raylib's library not found";
        Span<nint> exported = stackalloc nint[FirstLocal];
        for (int i = 0; i < FirstLocal; i++)
            if (!NativeLibrary.TryGetExport(raylib, Names[i], out exported[i])) return "raylib exports no " + Names[i];
        if (FileOf(exported[0]) is not { } path) return "raylib's library file not found";

        Span<ulong> table = stackalloc ulong[Names.Length];
        if (ElfSymbols.Find(path, Names, table) is { } why) return why + " in " + path;
        nint loadBase = exported[0] - (nint)table[0];
        for (int i = 1; i < FirstLocal; i++)
            if (loadBase + (nint)table[i] != exported[i]) return path + " is not the library loaded";

        window = ((delegate* unmanaged[Cdecl]<nint>)(loadBase + (nint)table[3]))();
        if (window == 0) return "no current GLFW window";
        setCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)(loadBase + (nint)table[4]);
        return null;
    }

    /// <summary>The file of the loaded library that holds an address (dladdr), or null.</summary>
    private static string? FileOf(nint address)
    {
        // glibc has dladdr in libc since 2.34, in libdl before.
        foreach (var name in (ReadOnlySpan<string>)["libc.so.6", "libdl.so.2"])
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (!NativeLibrary.TryGetExport(lib, "dladdr", out var dladdr)) continue;
            DlInfo info;
            if (((delegate* unmanaged[Cdecl]<nint, DlInfo*, int>)dladdr)(address, &info) == 0) return null;
            return Marshal.PtrToStringUTF8(info.FileName);
        }
        return null;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName, FileBase, SymbolName, SymbolAddress;
    }

    private void OnButton(nint window, int button, int action, int mods)
    {
        _raylibCallback(window, button, action, mods);
        if (button == LeftButton && action == Pressed) _latch.Press(Raylib.GetMousePosition());
    }

    /// <summary>Gives raylib its own callback back; call it before the window closes.</summary>
    public void Dispose()
    {
        if (_removed) return;
        _removed = true;
        _setCallback(_window, (nint)_raylibCallback);
        _latch.FedByEvents = false;
        GC.KeepAlive(_callback);
    }
}
