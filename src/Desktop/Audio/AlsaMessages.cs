using System.Runtime.InteropServices;

namespace RingShot.Desktop.Audio;

/// <summary>
/// Keeps libasound's own error printing off standard error: on a machine without a sound card it prints some
/// thirty lines while the device is looked for, and the game already says in one line that it runs silent.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    private const string Library = "libasound.so.2";

    /// <summary>Sets a handler that drops the library's messages, where the library is there.</summary>
    public static void Quiet()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            // A handler the library refuses only leaves its messages on.
            _ = snd_lib_error_set_handler(&Drop);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No libasound: nothing of it to quieten.
        }
    }

    [LibraryImport(Library)]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged<byte*, int, byte*, int, byte*, void> handler);

    // The library declares the handler variadic; the arguments after the format are never read here.
    [UnmanagedCallersOnly]
    private static void Drop(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
