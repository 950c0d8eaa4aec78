using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Pralinor.Desktop.Input;

/// <summary>
/// Hears every left-button press and release the window system reports, not just the button's state once a frame:
/// raylib keeps one state per frame, so a press and its release inside one frame cancel out. raylib links GLFW in
/// without exporting it, so the hook finds GLFW's <c>glfwSetMouseButtonCallback</c> in the library's own symbol
/// table, installs a callback that queues the event and then hands it on to raylib's callback, so raylib's own
/// state stays as it was. Where that cannot be done (another platform, a stripped library) it says so and the
/// window reads raylib's state instead.
/// </summary>
internal static unsafe class GlfwButtonHook
{
    private const int LeftButton = 0;
    private const int Press = 1;
    private const int Release = 0;

    private static delegate* unmanaged<nint, int, int, int, void> raylibCallback;
    private static ButtonEvents? events;

    /// <summary>Installs the hook on the open window; the events it hears, or null (with the reason) where it cannot.</summary>
    public static ButtonEvents? TryInstall(out string? problem)
    {
        problem = null;
        if (events is not null)
        {
            return events;
        }

        try
        {
            var setCallback = FindGlfwSetMouseButtonCallback(out problem);
            if (setCallback == 0)
            {
                return null;
            }

            var window = (nint)Raylib.GetWindowHandle();
            if (window == 0)
            {
                problem = "the window has no handle yet";
                return null;
            }

            events = new ButtonEvents();
            var install = (delegate* unmanaged<nint, nint, nint>)setCallback;
            raylibCallback = (delegate* unmanaged<nint, int, int, int, void>)install(window, (nint)(delegate* unmanaged<nint, int, int, int, void>)&OnButton);
            return events;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            problem = e.Message;
            return null;
        }
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && action is Press or Release)
        {
            events?.Add(action == Press);
        }

        if (raylibCallback != null)
        {
            raylibCallback(window, button, action, mods);
        }
    }

    // The address of the unexported function: its place in the file's symbol table, moved by where the library was
    // loaded, which an exported function of the same table gives.
    private static nint FindGlfwSetMouseButtonCallback(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess)
        {
            problem = "only the Linux build of raylib is searched";
            return 0;
        }

        var path = Process.GetCurrentProcess().Modules.Cast<ProcessModule>()
            .FirstOrDefault(module => module.ModuleName.StartsWith("libraylib", StringComparison.Ordinal))?.FileName;
        if (path is null)
        {
            problem = "raylib's library is not loaded";
            return 0;
        }

        var symbols = ElfSymbols(File.ReadAllBytes(path), "glfwSetMouseButtonCallback", "GetWindowHandle");
        if (symbols.Count < 2)
        {
            problem = $"{path} has no symbol table with glfwSetMouseButtonCallback";
            return 0;
        }

        var library = NativeLibrary.Load(path);
        var exported = NativeLibrary.GetExport(library, "GetWindowHandle");
        return exported - (nint)symbols["GetWindowHandle"] + (nint)symbols["glfwSetMouseButtonCallback"];
    }

    // The values of the named symbols in a 64-bit little-endian ELF file's symbol table.
    private static Dictionary<string, ulong> ElfSymbols(byte[] file, params string[] names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var span = file.AsSpan();
        if (span.Length < 64 || span[0] != 0x7F || span[1] != (byte)'E' || span[2] != (byte)'L' || span[3] != (byte)'F' || span[4] != 2)
        {
            return found;
        }

        var sectionsAt = (int)Read<ulong>(span, 0x28);
        var sectionSize = Read<ushort>(span, 0x3A);
        var sectionCount = Read<ushort>(span, 0x3C);
        for (var index = 0; index < sectionCount; index++)
        {
            var section = sectionsAt + (index * sectionSize);
            if (Read<uint>(span, section + 4) != 2)
            {
                continue;
            }

            var symbolsAt = (int)Read<ulong>(span, section + 0x18);
            var symbolsSize = (int)Read<ulong>(span, section + 0x20);
            var strings = sectionsAt + ((int)Read<uint>(span, section + 0x28) * sectionSize);
            var stringsAt = (int)Read<ulong>(span, strings + 0x18);
            for (var symbol = symbolsAt; symbol + 24 <= symbolsAt + symbolsSize; symbol += 24)
            {
                var nameAt = stringsAt + (int)Read<uint>(span, symbol);
                var length = span[nameAt..].IndexOf((byte)0);
                var name = Encoding.ASCII.GetString(span.Slice(nameAt, length));
                if (Array.IndexOf(names, name) >= 0)
                {
                    found[name] = Read<ulong>(span, symbol + 8);
                }
            }
        }

        return found;
    }

    private static T Read<T>(ReadOnlySpan<byte> span, int at)
        where T : unmanaged => Unsafe.ReadUnaligned<T>(ref MemoryMarshal.GetReference(span[at..]));
}
