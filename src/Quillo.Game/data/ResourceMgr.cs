namespace Quillo.Game.Data;

/// <summary>
/// A cache in front of the built-in resources: object templates by resource id, materials under "mat/", sounds under "a/".
/// Each is loaded once and handed out again; a missing one is not cached, so the next request tries again.
/// </summary>
public static class ResourceMgr
{
    private static readonly Dictionary<string, object> s_m_dict = new(StringComparer.Ordinal);
    public static bool s_m_isloaded;

    public static void Load() { }

    public static Template? GetResourceById(string resourceId) => Get<Template>(resourceId);

    public static Material? GetMaterialById(string resourceId) => string.IsNullOrEmpty(resourceId) ? null : Get<Material>("mat/" + resourceId);

    /// <summary>The sound of the mixer, whatever type it registers its clips as.</summary>
    public static object? GetAudioById(string resourceId) => string.IsNullOrEmpty(resourceId) ? null : Get<object>("a/" + resourceId);

    public static void FreeMaterialById(string resourceId) => FreeResourceById("mat/" + resourceId);

    public static void FreeAudioById(string resourceId) => FreeResourceById("a/" + resourceId);

    public static void FreeResourceById(string key)
    {
        if (!s_m_dict.Remove(key)) return;
        Resources.Unload(key);
    }

    public static void UnloadResource(object? asset)
    {
        foreach (var (key, cached) in s_m_dict)
        {
            if (!ReferenceEquals(cached, asset)) continue;
            Resources.Unload(key);
            return;
        }
    }

    public static void FreeAllResources()
    {
        foreach (var key in s_m_dict.Keys) Resources.Unload(key);
        s_m_dict.Clear();
    }

    public static int LoadedResourcesCount() => s_m_dict.Count;

    private static T? Get<T>(string key) where T : class
    {
        if (string.IsNullOrEmpty(key)) return null;
        if (s_m_dict.TryGetValue(key, out var cached)) return cached as T;
        var loaded = Resources.Load<T>(key);
        if (loaded is not null) s_m_dict[key] = loaded;
        return loaded;
    }
}
