using System.Net.Sockets;
using System.Text.Json;

namespace Tetherline.Leaderboard.Worker;

/// <summary>
/// What this process may touch, found by trying: its user, whether it can write in the usual writable
/// folders, whether it can reach the network. The server logs it once per worker, so an operator sees what
/// the machine enforced rather than what was asked for.
/// </summary>
public static class SandboxReport
{
    private static readonly string[] Folders = { "/tmp", "/var/tmp", "/dev/shm", "/run/lock", "/root", "/home", "/var/lib", ".", AppContext.BaseDirectory };

    public static void Write(Utf8JsonWriter w)
    {
        w.WriteStartObject();
        w.WriteString("user", Environment.UserName);
        w.WriteStartArray("writable");
        foreach (var folder in Folders)
            if (CanWrite(folder)) w.WriteStringValue(Path.GetFullPath(folder));
        w.WriteEndArray();
        w.WriteBoolean("network", CanReachNetwork());
        w.WriteEndObject();
    }

    private static bool CanWrite(string folder)
    {
        try
        {
            if (!Directory.Exists(folder)) return false;
            string probe = Path.Combine(folder, $".tetherline-worker-probe-{Environment.ProcessId}");
            using (File.Create(probe, 1, FileOptions.DeleteOnClose)) { }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    // Any interface but loopback that is up, or a route out, counts as network.
    private static bool CanReachNetwork()
    {
        try
        {
            using var s = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            // A datagram connect sends nothing; it only asks for a route.
            s.Connect(new System.Net.IPEndPoint(System.Net.IPAddress.Parse("192.0.2.1"), 9));
            return true;
        }
        catch (SocketException) { return false; }
    }
}
