using System.Diagnostics;
using System.Net.Sockets;

namespace Roadside.Playthrough.Tests.Window;

/// An X display that resets the connections a rule picks, as a busy display server now and then
/// does: a virtual X server of its own, behind a relay that resets or passes each new connection.
internal sealed class RefusingDisplay : IDisposable
{
    readonly Process server;
    readonly Socket listener;
    readonly string lockFile;
    readonly string serverSocket;
    readonly Func<int, bool> refuses;
    int connections;
    int open;
    int emptied;

    /// Connections asked for so far.
    public int Connections => Volatile.Read(ref connections);

    /// How often the last passed connection still open closed: the moments the server, had it
    /// no other client, would have reset itself and refused the next connection.
    public int TimesEmptied => Volatile.Read(ref emptied);

    /// The display's name for DISPLAY.
    public string Name { get; }

    /// Whether this machine has the virtual X server the display needs.
    public static bool CanStart => File.Exists("/usr/bin/Xvfb");

    /// A display that resets the connections (counted from 1) for which the rule says so.
    public RefusingDisplay(Func<int, bool> refuses)
    {
        this.refuses = refuses;
        // Without -noreset the server resets whenever its last client leaves and refuses connections
        // meanwhile: refusals of its own on top of the relay's.
        var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -nolisten tcp -noreset -screen 0 1280x720x24")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        server = Process.Start(start)!;
        _ = server.StandardError.ReadToEndAsync();
        string? number = server.StandardOutput.ReadLine();
        Assert.False(string.IsNullOrEmpty(number), "the virtual X server did not start");
        serverSocket = $"\0/tmp/.X11-unix/X{number}";

        // The relay's display number is claimed with the lock file X servers use, so no other
        // server takes it meanwhile.
        for (int relay = 600; ; relay++)
        {
            lockFile = $"/tmp/.X{relay}-lock";
            if (!TryClaim(lockFile)) continue;
            listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            try
            {
                listener.Bind(new UnixDomainSocketEndPoint($"\0/tmp/.X11-unix/X{relay}"));
            }
            catch (SocketException)
            {
                listener.Dispose();
                File.Delete(lockFile);
                continue;
            }
            Name = $":{relay}";
            break;
        }
        listener.Listen(16);
        _ = Task.Run(Relay);
    }

    static bool TryClaim(string path)
    {
        try
        {
            using var file = new FileStream(path, FileMode.CreateNew);
            file.Write(System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId,10}\n"));
            return true;
        }
        catch (IOException) { return false; }
    }

    async Task Relay()
    {
        while (true)
        {
            Socket client;
            try { client = await listener.AcceptAsync(); }
            catch (Exception e) when (e is SocketException or ObjectDisposedException) { return; }
            if (refuses(Interlocked.Increment(ref connections)))
            {
                client.LingerState = new LingerOption(true, 0);
                client.Close();
                continue;
            }
            var upstream = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            try { await upstream.ConnectAsync(new UnixDomainSocketEndPoint(serverSocket)); }
            catch (SocketException)
            {
                // The server itself refused: so is the client, and the relay goes on.
                upstream.Dispose();
                client.Close();
                continue;
            }
            _ = Carry(client, upstream);
        }
    }

    /// Relays one passed connection both ways until either side closes it.
    async Task Carry(Socket client, Socket upstream)
    {
        Interlocked.Increment(ref open);
        await Task.WhenAll(Pump(client, upstream), Pump(upstream, client));
        if (Interlocked.Decrement(ref open) == 0) Interlocked.Increment(ref emptied);
    }

    static async Task Pump(Socket from, Socket to)
    {
        var buffer = new byte[64 * 1024];
        try
        {
            int read;
            while ((read = await from.ReceiveAsync(buffer)) > 0) await to.SendAsync(buffer.AsMemory(0, read));
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
        finally
        {
            from.Dispose();
            to.Dispose();
        }
    }

    public void Dispose()
    {
        listener.Dispose();
        File.Delete(lockFile);
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
