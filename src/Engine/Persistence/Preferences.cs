namespace StickArena.Engine;

/// <summary>
/// The preference store that game code uses. Opened by the host in the data folder; used before that,
/// it opens <see cref="PreferenceStore.FileName"/> under <see cref="Application.DataPath"/>.
/// </summary>
public static class Preferences
{
    private static PreferenceStore? _store;

    public static PreferenceStore Store => _store ??= new PreferenceStore(Path.Combine(Application.DataPath, PreferenceStore.FileName));

    /// <summary>Switches to the store in <paramref name="dataFolder"/>, closing the previous one.</summary>
    public static void Open(string dataFolder)
    {
        Close();
        _store = new PreferenceStore(Path.Combine(dataFolder, PreferenceStore.FileName));
    }

    public static void Close()
    {
        _store?.Dispose();
        _store = null;
    }

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
}
