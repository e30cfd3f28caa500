using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Quillo.Game.Monetization;

/// <summary>
/// The house-ad client, one for the whole run and kept across scenes; a later copy removes itself. It holds one current record of
/// each kind, starting from the disk cache (or the scene's default records), fetches a fresh one of each kind from the house-ad
/// server once a run with its pictures, saves it to the cache, tells the display through the two init events, and reports clicks.
/// Requests run off the main thread; its routines wait for them and take the replies on the main thread.
/// </summary>
public sealed class VeskAdManager : Component
{
    /// <summary>The setting that names the house-ad server's host; unset, nothing is requested.</summary>
    public const string HOST_SETTING = "AdServerHost";

    /// <summary>The setting that holds this app's own store identifier, so that the server's ads for it can be passed over.</summary>
    public const string APP_SETTING = "AppPackage";

    public const string FULLSCREEN_PATH = "/api/ad/fullscreen";
    public const string BANNER_PATH = "/api/ad/banner";

    /// <summary>Records advertising this app itself that are dropped in a run, per kind; the next one is kept whatever it links to.</summary>
    public const int SELF_AD_DROPS = 4;

    /// <summary>Requests after an empty record body, per fetch, before the fetch gives up.</summary>
    public const int EMPTY_REPEATS = 3;

    public static VeskAdManager? Instance { get; private set; }

    /// <summary>Ask the server for ads meant for children.</summary>
    public bool isChild { get; set; }

    /// <summary>Seconds that one request may take, body included.</summary>
    public float ReplySeconds { get; set; } = 10;

    /// <summary>Unscaled seconds between an empty record body and the next request.</summary>
    public float EmptyRepeatSeconds { get; set; } = 5;

    public AdData defaultFullscreenAd { get; set; } = new();
    public AdData defaultBannerAd { get; set; } = new();

    public AdData? cachedFullscreenAd { get; private set; }
    public AdData? cachedBannerAd { get; private set; }

    public AdData? fullscreenAd { get; private set; }
    public AdData? bannerAd { get; private set; }

    /// <summary>Records of that kind read from the server in this run; they only grow.</summary>
    public int LoadBannerNum { get; set; }
    public int LoadFullscreenNum { get; set; }

    /// <summary>Raised each time the current record of that kind is set, before it is saved.</summary>
    public event Action? OnFullscreenAdInit;
    public event Action? OnBannerAdInit;

    /// <summary>Raised with "Failed to load {kind} ad: {error}" when a record request fails.</summary>
    public event Action<string>? OnAdFailed;

    private HouseAdServer? _server;

    /// <summary>The record address of the fullscreen kind, or empty while no server is set.</summary>
    public string FullscreenAdUrl => _server is null ? "" : _server.BaseAddress + FULLSCREEN_PATH;

    public string BannerAdUrl => _server is null ? "" : _server.BaseAddress + BANNER_PATH;

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false } && Instance != this)
        {
            Node.Destroy(Node);
            return;
        }
        Node.KeepAcrossScenes();
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        _server?.Dispose();
        _server = null;
    }

    /// <summary>Sets both current records from the cache or the defaults, raises both init events, and starts both fetches.</summary>
    public void Initialize()
    {
        cachedFullscreenAd = LoadAdFromLocal(AdType.Fullscreen);
        cachedBannerAd = LoadAdFromLocal(AdType.Banner);
        fullscreenAd = cachedFullscreenAd ?? defaultFullscreenAd;
        bannerAd = cachedBannerAd ?? defaultBannerAd;
        OnFullscreenAdInit?.Invoke();
        OnBannerAdInit?.Invoke();

        string host = Platform.Setting(HOST_SETTING);
        _server?.Dispose();
        _server = HouseAdServer.ForHost(host, TimeSpan.FromSeconds(ReplySeconds));
        if (_server is null)
        {
            if (string.IsNullOrWhiteSpace(host)) Log.Info("No house-ad server is set, so the house ads stay as they are.");
            else Log.Warning($"The house-ad server \"{host}\" is no host name or address; no house ads are fetched.");
            return;
        }
        string query = isChild ? "?for_kids=true" : "";
        StartRoutine(LoadAd(FullscreenAdUrl + query, AdType.Fullscreen));
        StartRoutine(LoadAd(BannerAdUrl + query, AdType.Banner));
    }

    /// <summary>Starts the click report of an ad and returns at once; the report goes on whatever happens to its view.</summary>
    public void SendAdClick(string adId) => StartRoutine(PostAdClick(adId));

    public string? GetAdJsonPath(AdType type) => Platform.DataPath(Prefix(type) + ".json");

    public string? GetIconPath(AdType type) => Platform.DataPath(Prefix(type) + "_icon.png");

    public string? GetImagePath(AdType type) => Platform.DataPath(Prefix(type) + "_image.png");

    private static string Prefix(AdType type) => type == AdType.Fullscreen ? "ad_full" : "ad_banner";

    /// <summary>The cached record of a kind with the pictures its PNG files give, or null when there is none or it cannot be read.</summary>
    public AdData? LoadAdFromLocal(AdType type)
    {
        if (GetAdJsonPath(type) is not { } path || !File.Exists(path)) return null;
        try
        {
            var record = AdData.FromJson(File.ReadAllText(path));
            record.iconTexture = ReadPicture(GetIconPath(type));
            record.imageTexture = ReadPicture(GetImagePath(type));
            return record;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning("LoadAdFromLocal Error: " + error);
            return null;
        }
    }

    private static Texture? ReadPicture(string? path) =>
        path is not null && File.Exists(path) ? Texture.Decode(File.ReadAllBytes(path), HouseAdServer.MAX_PICTURE_SIDE) : null;

    /// <summary>
    /// Writes the record and its pictures to the kind's cache files, on a worker, since encoding a large picture takes longer than a
    /// frame. A picture the record lacks has its file removed, so that a later read cannot pair this record with the previous ad's
    /// picture. The task gives the failure's text, empty when all went well; the writes after a failure are skipped.
    /// </summary>
    public Task<string> SaveAdToLocal(AdData adData, AdType type)
    {
        ArgumentNullException.ThrowIfNull(adData);
        if (GetAdJsonPath(type) is not { } jsonPath) return Task.FromResult("");
        string json = adData.ToJson();
        var (icon, image) = (adData.iconTexture, adData.imageTexture);
        string iconPath = GetIconPath(type)!, imagePath = GetImagePath(type)!;
        return Task.Run(() =>
        {
            try
            {
                SafeFile.WriteAllText(jsonPath, json);
                WritePicture(iconPath, icon);
                WritePicture(imagePath, image);
                return "";
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return error.ToString();
            }
        });
    }

    private static void WritePicture(string path, Texture? picture)
    {
        if (picture is not null) SafeFile.WriteAllBytes(path, picture.EncodePng());
        else File.Delete(path);
    }

    /// <summary>
    /// Fetches one record of a kind: an empty body is asked again, after a pause, a few times; a record for this app itself is
    /// passed over while the kind's counter is still low. A failure, a bad body, a picture that cannot be had or too many empty
    /// bodies leave the current record.
    /// </summary>
    public IEnumerator LoadAd(string url, AdType type)
    {
        int empties = 0;
        while (true)
        {
            var request = _server!.GetText(url);
            yield return Wait.Until(() => request.IsCompleted);
            var reply = ReplyOf(request);
            if (!reply.Succeeded)
            {
                string message = string.Format(CultureInfo.InvariantCulture, "Failed to load {0} ad: {1}", type, reply.Error);
                Log.Warning(message);
                OnAdFailed?.Invoke(message);
                yield break;
            }
            if (string.IsNullOrWhiteSpace(reply.Value))
            {
                if (++empties > EMPTY_REPEATS)
                {
                    Log.Warning($"The house-ad server sent {empties} empty {type} records; it is not asked again in this run.");
                    yield break;
                }
                yield return Wait.RealSeconds(EmptyRepeatSeconds);
                continue;
            }
            if (Parse(reply.Value) is not { } record) yield break;

            int count = type == AdType.Fullscreen ? ++LoadFullscreenNum : ++LoadBannerNum;
            string self = Platform.Setting(APP_SETTING);
            if (count <= SELF_AD_DROPS && self.Length > 0 && record.link_url.Contains(self, StringComparison.Ordinal)) continue;

            yield return PreloadAdTextures(record);
            if (!HasItsPictures(record))
            {
                Log.Warning($"The {type} house ad {record.id} is passed over, as a picture it names could not be had; the current one stays.");
                yield break;
            }
            if (type == AdType.Fullscreen)
            {
                fullscreenAd = record;
                OnFullscreenAdInit?.Invoke();
            }
            else
            {
                bannerAd = record;
                OnBannerAdInit?.Invoke();
            }
            var save = SaveAdToLocal(record, type);
            yield return Wait.Until(() => save.IsCompleted);
            if (save.Result.Length > 0) Log.Warning("SaveAdToLocal Error: " + save.Result);
            yield break;
        }
    }

    private static AdData? Parse(string body)
    {
        try
        {
            return AdData.FromJson(body);
        }
        catch (JsonException error)
        {
            Log.Warning("Vesk AdData Json Parse Error: " + error.Message);
            return null;
        }
    }

    /// <summary>The icon, then the full-size picture or else the half-size one: at most two requests, one after the other.</summary>
    public IEnumerator PreloadAdTextures(AdData adData)
    {
        ArgumentNullException.ThrowIfNull(adData);
        if (adData.icon_url.Length > 0 && OnServer(adData.icon_url) is { } icon)
            yield return DownloadTexture(icon, picture => adData.iconTexture = picture);
        string image = ImagePath(adData);
        if (image.Length > 0 && OnServer(image) is { } address)
            yield return DownloadTexture(address, picture => adData.imageTexture = picture);
    }

    private static string ImagePath(AdData adData) => adData.image_url.Length > 0 ? adData.image_url : adData.image_half_url;

    /// <summary>Whether every picture the record names arrived; an ad whose picture is broken is no better than the one on hand.</summary>
    private static bool HasItsPictures(AdData adData) =>
        (adData.icon_url.Length == 0 || adData.iconTexture is not null) && (ImagePath(adData).Length == 0 || adData.imageTexture is not null);

    /// <summary>A picture path joined to the server's address, or null, logged, when it would lead to another host.</summary>
    private string? OnServer(string path)
    {
        if (_server?.AddressOf(path) is { } address) return address;
        Log.Warning($"The house-ad picture \"{path}\" is not on the house-ad server and is not fetched.");
        return null;
    }

    public IEnumerator DownloadTexture(string url, Action<Texture>? onComplete)
    {
        if (_server is null) yield break;
        var request = _server.GetPicture(url);
        yield return Wait.Until(() => request.IsCompleted);
        var reply = ReplyOf(request);
        if (reply.Value is { } picture) onComplete?.Invoke(picture);
        else Log.Warning("Failed to download texture from: " + url + " error: " + reply.Error);
    }

    /// <summary>Reports a tap on the ad with that id; an id that is not a whole number of at least 1 is not sent.</summary>
    public IEnumerator PostAdClick(string adId)
    {
        if (_server is null || !int.TryParse(adId, NumberStyles.None, CultureInfo.InvariantCulture, out int id) || id < 1) yield break;
        var request = _server.Post(_server.BaseAddress + "/api/ad/" + id.ToString(CultureInfo.InvariantCulture) + "/click");
        yield return Wait.Until(() => request.IsCompleted);
        var reply = ReplyOf(request);
        if (reply.Succeeded) Log.Info("Ad click tracked successfully.");
        else Log.Warning("Failed to track ad click: " + reply.Error);
    }

    private static HouseAdReply<T> ReplyOf<T>(Task<HouseAdReply<T>> task) where T : class =>
        task.IsCompletedSuccessfully ? task.Result : HouseAdReply<T>.Failed(task.Exception?.GetBaseException().Message ?? "stopped");
}
