/*
 * Keeps one small Data object as JSON in a file under the application's data path. LoadGame tries
 * that file, then the text stored in Preferences under the old key, and with neither writes the
 * current Data as a new save.
 */
using System.Text.Json;

namespace Lanternmarch.Client;

/// <summary>A small local save, apart from the game's own save file.</summary>
public sealed class StorageComonent : IGameFrameworkComponent
{
    private const string OldSaveKey = "SaveData";

    public localStorageData Data { get; private set; } = new();

    public string SaveFileName => Path.Combine(Application.DataPath, "SaveData.dat");

    public void SaveGame()
    {
        SafeFile.WriteAllText(SaveFileName, JsonSerializer.Serialize(Data));
        Log.Info("保存成功");
    }

    public void LoadGame()
    {
        Log.Info("SaveURL: " + SaveFileName);
        // Data taken from the old key is not written to the file here; that happens at the next
        // SaveGame.
        if ((SafeFile.ReadJson<localStorageData>(SaveFileName) ?? ReadOldSave()) is { } saved)
        {
            Data = saved;
            Log.Info("读取成功");
            return;
        }

        Log.Info("创建新存档");
        SaveGame();
    }

    private static localStorageData? ReadOldSave()
    {
        Log.Info("没有存档文件");
        if (Preferences.GetString(OldSaveKey) is not { Length: > 0 } text)
            return null;

        // The JSON text "null" yields null, which LoadGame treats as no save.
        var saved = JsonSerializer.Deserialize<localStorageData>(text);
        Log.Info("读取旧档成功");
        return saved;
    }

    public sealed class localStorageData
    {
        public string PlayerName { get; set; } = "Test";
    }
}
