using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillo.Game.Data;

/// <summary>
/// The developers' log: one entry per call to "log.txt" in the data folder and as one UDP datagram, as "log.conf.txt" switches them.
/// Silent unless the build setting "DebugLog" is on; with no UDP address set, nothing is sent. It never fails toward its caller.
/// </summary>
public static class ZorvConsole
{
    public const string SETTING_ENABLED = "DebugLog";
    public const string SETTING_UDP_ADDRESS = "DebugLogUdpAddress";
    public const string CONF_FILE = "/log.conf.txt";
    private const string ENTRY_END = "\n*************\n";

    public static bool DBG_USE_LOG_FILE = true;
    public static bool DBG_USE_LOG_UDP = true;
    private static readonly string s_m_logfile = "log.txt";
    private static bool s_m_is_firstLogFile = true;
    private static string s_m_udpLogger_ip = Platform.Setting(SETTING_UDP_ADDRESS, "");
    private static int s_m_udpLogger_port = 8888;
    private static UdpClient? s_m_udpLogger_udpClient;
    private static IPEndPoint? s_m_udpLogger_ipEndClient;
    private static bool s_m_is_LOGCONF_loaded;

    public static bool Enabled => Platform.Setting(SETTING_ENABLED, false);

    public static void Log(object? obj)
    {
        if (!Enabled) return;
        try
        {
            LoadLOGCONF();
            string entry = Entry(obj);
            if (DBG_USE_LOG_FILE) fileLogger_Write(entry);
            if (DBG_USE_LOG_UDP) udpLogger_UDPSend(entry);
        }
        catch (Exception)
        {
            // The log must never be the reason something else fails.
        }
    }

    /// <summary>Local time, game seconds, the text, and a line of stars.</summary>
    public static string Entry(object? obj) =>
        Clock.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " : "
        + Time.Now.ToString("F3", CultureInfo.InvariantCulture) + " : "
        + (obj switch { null => "", Exception error => error.ToString(), IFormattable f => f.ToString(null, CultureInfo.InvariantCulture), _ => obj.ToString() })
        + ENTRY_END;

    private static void LoadLOGCONF()
    {
        if (s_m_is_LOGCONF_loaded) return;
        s_m_is_LOGCONF_loaded = true;
        try
        {
            string path = PlatformHelper.DataFile(CONF_FILE) ?? throw new IOException("no data folder");
            var conf = SaveReader.Parse(File.ReadAllText(path, Encoding.UTF8));
            DBG_USE_LOG_FILE = conf.GetBool("DBG_USE_LOG_FILE");
            DBG_USE_LOG_UDP = conf.GetBool("DBG_USE_LOG_UDP");
            s_m_udpLogger_ip = conf.GetString("LOG_UDP_IP");
            s_m_udpLogger_port = conf.GetInt("LOG_UDP_PORT");
        }
        catch (Exception)
        {
            SaveLOGCONF();
        }
    }

    private static void SaveLOGCONF()
    {
        try
        {
            if (PlatformHelper.DataFile(CONF_FILE) is not { } path) return;
            var conf = new SaveJson().Add("DBG_USE_LOG_FILE", DBG_USE_LOG_FILE).Add("DBG_USE_LOG_UDP", DBG_USE_LOG_UDP)
                .Add("LOG_UDP_IP", s_m_udpLogger_ip).Add("LOG_UDP_PORT", s_m_udpLogger_port);
            SafeFile.WriteAllText(path, conf.ToJsonText());
        }
        catch (Exception)
        {
            // Without a configuration file the next run starts from the initial values again.
        }
    }

    private static void fileLogger_Write(string text)
    {
        try
        {
            if (PlatformHelper.DataFile("/" + s_m_logfile) is not { } path) return;
            bool first = s_m_is_firstLogFile;
            s_m_is_firstLogFile = false;
            // A writer that creates or replaces the file starts it with a byte-order mark; appending adds none.
            using var writer = new StreamWriter(path, append: !first, new UTF8Encoding(true));
            writer.Write(text);
        }
        catch (Exception)
        {
            // The entry is lost; the game goes on.
        }
    }

    private static void udpLogger_UDPSend(string text)
    {
        try
        {
            if (string.IsNullOrEmpty(s_m_udpLogger_ip)) return;
            if (s_m_udpLogger_udpClient is null)
            {
                s_m_udpLogger_udpClient = new UdpClient(AddressFamily.InterNetwork);
                // An address that does not parse leaves no endpoint, which turns the UDP output off for the run.
                s_m_udpLogger_ipEndClient = new IPEndPoint(IPAddress.Parse(s_m_udpLogger_ip), s_m_udpLogger_port);
            }
            if (s_m_udpLogger_ipEndClient is null) return;
            byte[] bytes = new UTF8Encoding(false).GetBytes(text);
            s_m_udpLogger_udpClient.Send(bytes, bytes.Length, s_m_udpLogger_ipEndClient);
        }
        catch (Exception)
        {
            // A developer machine that is not listening must not disturb the game.
        }
    }
}
