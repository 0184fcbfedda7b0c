using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pipguard.Desktop;

/// <summary>Sends the window library's own messages to our log, warnings and worse only: its chatter is not ours.</summary>
internal static unsafe class RaylibLog
{
    private const int MessageCapacity = 1024;

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        try
        {
            if (level < (int)TraceLogLevel.Warning)
                return;
            var message = "window: " + Format(text, args);
            if (level >= (int)TraceLogLevel.Error)
                Log.Error(message);
            else
                Log.Warning(message);
        }
        catch (Exception)
        {
            // Nothing may escape into native code; a message that cannot be written is dropped.
        }
    }

    private static string Format(sbyte* text, sbyte* args)
    {
        var buffer = stackalloc byte[MessageCapacity];
        try
        {
            var written = OperatingSystem.IsWindows()
                ? WindowsFormat(buffer, MessageCapacity, text, args)
                : UnixFormat(buffer, MessageCapacity, text, args);
            if (written >= 0)
                return Marshal.PtrToStringUTF8((nint)buffer) ?? "";
        }
        catch (Exception)
        {
            // Fall back to the unformatted text below.
        }
        return Marshal.PtrToStringUTF8((nint)text) ?? "";
    }

    [DllImport("libc", EntryPoint = "vsnprintf", CallingConvention = CallingConvention.Cdecl)]
    private static extern int UnixFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);

    [DllImport("msvcrt", EntryPoint = "vsnprintf", CallingConvention = CallingConvention.Cdecl)]
    private static extern int WindowsFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
