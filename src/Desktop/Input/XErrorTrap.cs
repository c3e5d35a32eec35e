using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace RingShot.Desktop.Input;

/// <summary>
/// Catches the X errors of a few calls: Xlib's default handler, which is process-wide, ends the process on any
/// error the server answers with. The handler found installed is put back afterwards. Main thread only.
/// </summary>
internal static unsafe class XErrorTrap
{
    // Xlib calls the handler on the thread whose call met the error.
    [ThreadStatic]
    private static byte caught;

    /// <summary>Runs <paramref name="calls"/> with the trap installed.</summary>
    /// <returns>The code of the first X error they caused, or 0 for none.</returns>
    public static int Around(IXServer server, Action calls)
    {
        caught = 0;
        var previous = server.SetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int>)&Catch);
        try
        {
            calls();
        }
        finally
        {
            server.SetErrorHandler(previous);
        }

        return caught;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Catch(nint display, XErrorEvent* error)
    {
        if (caught == 0)
        {
            caught = error->ErrorCode;
        }

        return 0;
    }
}
