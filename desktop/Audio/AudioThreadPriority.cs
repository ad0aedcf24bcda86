using System.Runtime.InteropServices;

namespace Roadside.Desktop.Audio;

/// Starts the threads that feed the sound card at a higher scheduling priority than the game's
/// own, so that a machine busy with other work still gives them the moment they need: on Linux a
/// thread takes its nice value from the thread that starts it, so the audio threads are started
/// while the calling thread is raised, which is then lowered again. Where the system does not
/// allow raising it (a user without the right), everything runs at normal priority.
internal static partial class AudioThreadPriority
{
    const int PrioProcess = 0;
    /// The nice value of the audio threads: high, but below what the sound server itself takes.
    const int AudioNice = -10;

    /// Runs <paramref name="start"/> (which starts the audio threads) at the raised priority.
    public static T StartRaised<T>(Func<T> start)
    {
        if (!OperatingSystem.IsLinux()) return start();
        int before;
        try
        {
            Marshal.SetLastPInvokeError(0);
            before = getpriority(PrioProcess, 0);
            if (before == -1 && Marshal.GetLastPInvokeError() != 0) return start();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return start();
        }
        bool raised = setpriority(PrioProcess, 0, Math.Min(before, AudioNice)) == 0;
        try { return start(); }
        finally
        {
            if (raised) setpriority(PrioProcess, 0, before);
        }
    }

    // With who = 0 these act on the calling thread: on Linux the nice value belongs to a thread.
    [LibraryImport("libc", SetLastError = true)]
    private static partial int getpriority(int which, int who);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int setpriority(int which, int who, int prio);
}
