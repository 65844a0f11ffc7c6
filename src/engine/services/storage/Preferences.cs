namespace Lanternmarch.Engine.Services;

/// <summary>
/// What belongs to the device and outlives a reset of the settings. Every change is saved at once: before the setter
/// returns, or in the background where the caller says that a value can wait for the writer.
/// </summary>
public static class Preferences
{
    private static KeyValueFile? _file;

    static Preferences() => GameLoop.Resetting += () => _file = null;

    private static KeyValueFile Store
    {
        get
        {
            var path = Path.Combine(Application.DataPath, "preferences.json");
            return _file?.FilePath == path ? _file : _file = new KeyValueFile(path);
        }
    }

    public static int GetInt(string key, int fallback = 0) => Store.Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Store.Get(key, fallback);

    public static void SetInt(string key, int value) => Change(store => store.Set(key, value));

    public static void SetString(string key, string value, bool inBackground = false) =>
        Change(store => store.Set(key, value), inBackground);

    public static void DeleteKey(string key) => Change(store => store.Remove(key));

    private static void Change(Action<KeyValueFile> change, bool inBackground = false)
    {
        change(Store);
        if (inBackground)
            Store.SaveInBackground();
        else
            Store.Save();
    }
}
