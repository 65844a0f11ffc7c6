using System.Globalization;

namespace Lanternmarch.Engine.Services;

/// <summary>The texts of the current language.</summary>
public sealed class LocalizationComponent : ServiceComponent
{
    private readonly Dictionary<string, string> _texts = [];

    /// <summary>Raised for a key without a text, which is then shown as it is.</summary>
    public static event Action<string>? KeyMissed;

    public Language Language { get; set; } = Language.English;

    public Language SystemLanguage => LanguageOf(Application.SystemLocale);

    public LocalizationHelper Helper { get; set; } = new TsvLocalizationHelper();

    public string GetString(string key)
    {
        if (_texts.TryGetValue(key, out var text))
            return text;

        KeyMissed?.Invoke(key);
        return key;
    }

    /// <summary>The text of a key that may well have none, which is then no fault.</summary>
    public string? Find(string key) => _texts.GetValueOrDefault(key);

    public string GetString(string key, params object?[] args)
    {
        var text = GetString(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            Log.Error($"The text {key} does not fit {args.Length} arguments.");
            return text;
        }
    }

    /// <summary>False for an empty or repeated key.</summary>
    public bool AddRawString(string key, string text) => key.Length > 0 && _texts.TryAdd(key, text);

    /// <summary>Reads the current language's dictionary in a later frame, and reports by an event.</summary>
    public void ReadData(string assetName, int priority) =>
        ServiceHost
            .Require<ResourceComponent>()
            .Defer(
                priority,
                () =>
                    Fire(
                        Read(assetName) is { } error
                            ? DictionaryFailedEventArgs.Create(assetName, error)
                            : DictionaryLoadedEventArgs.Create(assetName)
                    )
            );

    internal static Language LanguageOf(string locale) =>
        locale.Replace('_', '-').ToLowerInvariant().Split('-', '.') switch
        {
            ["zh", "tw" or "hk" or "mo" or "hant", ..] => Language.ChineseTraditional,
            ["zh", ..] => Language.ChineseSimplified,
            ["ja", ..] => Language.Japanese,
            ["ko", ..] => Language.Korean,
            _ => Language.English,
        };

    private string? Read(string assetName)
    {
        try
        {
            var files = Helper.FilesOf(assetName).ToList();
            if (files.Count == 0)
                return "content/texts is missing or empty";

            var broken = files.Find(file => !Helper.ParseData(this, File.ReadAllText(file), null));
            return broken == null ? null : $"{Content.Relative(broken)} cannot be read";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception.Message;
        }
    }
}
