namespace Lanternmarch.Engine.Services;

/// <summary>
/// The player's settings. They go to the disk in the background on <see cref="Save"/> and at shutdown, which waits for
/// them.
/// </summary>
public sealed class SettingComponent : ServiceComponent
{
    private KeyValueFile Store => field ??= new KeyValueFile(Path.Combine(Application.DataPath, "settings.json"));

    public bool HasSetting(string key) => Store.Has(key);

    public bool GetBool(string key, bool fallback = false) => Store.Get(key, fallback);

    public int GetInt(string key, int fallback = 0) => Store.Get(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Store.Get(key, fallback);

    public string GetString(string key, string fallback = "") => Store.Get(key, fallback);

    public void SetBool(string key, bool value) => Store.Set(key, value);

    public void SetInt(string key, int value) => Store.Set(key, value);

    public void SetFloat(string key, float value) => Store.Set(key, value);

    public void SetString(string key, string value) => Store.Set(key, value);

    public void RemoveAllSettings() => Store.Clear();

    public void Save() => Store.SaveInBackground();

    internal override void Shutdown() => Save();
}
