/*
 * Turns the raw title and content of a mail into what the player reads. A title such as "t_12"
 * names row 12 of the mail table, which holds the title and body templates per language; the
 * content then supplies the values for the body's placeholders. A mail that has no such row, text
 * or readable value list is shown as it was sent.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Lanternmarch.Client;

// A mail titled "t_<row>" is written here, in the player's language; its content is a JSON list of values.
public sealed partial class UIEmail
{
    private const int TitleKey = 1;
    private const int BodyKey = 2;

    public static bool IsDynamicMail(string title) => title.StartsWith("t_", StringComparison.Ordinal);

    public static string GetMailTitle(string title) => TemplateText(title, TitleKey) ?? title;

    /// <summary>
    /// For the template "{0} sent #item{1}" and the content ["Ann", {"7": 5}], {0} becomes Ann
    /// after GuildWords.InLetter, and #item{1} becomes the name of item 7 followed by *5.
    /// </summary>
    public static string GetMailContent(string title, string content)
    {
        if (TemplateText(title, BodyKey) is not { } template || Parse<List<JsonElement>>(content) is not { } values)
            return content;

        return Placeholder()
            .Replace(
                template,
                match =>
                {
                    var index = Utils.ConvertInt(match.Groups["index"].Value);
                    // A placeholder with no value stays in the text as written, so a short list
                    // does not fail the whole letter.
                    if (index >= values.Count)
                        return match.Value;

                    return match.Groups["item"].Success
                        ? GetItemContent($"{values[index]}")
                        : GuildWords.InLetter($"{values[index]}");
                }
            );
    }

    public static Dictionary<int, string> GetDyamicMailData(DRDynamicMail row) =>
        ClientEntry.Localization.Language switch
        {
            Language.ChineseSimplified => row.Chns,
            Language.ChineseTraditional => row.Chnt,
            Language.Japanese => row.Jpn,
            Language.Korean => row.Kor,
            _ => row.Eng,
        };

    /// <summary>Counts by item id, as "Gold*5+Wood*2".</summary>
    public static string GetItemContent(string json)
    {
        // Text that is not a valid item list yields an empty string, not an error.
        var items = Parse<Dictionary<int, JsonElement>>(json) ?? [];
        return string.Join('+', items.Select(item => $"{ItemName(item.Key)}*{item.Value}"));
    }

    /// <summary>
    /// An id missing from the item table is shown as the bare number, without an error in the log.
    /// </summary>
    private static string ItemName(int id) =>
        Utils.Table.Load<DRItem>(id, errorLog: false) is { } item ? Utils.Text.GetLanguageText(item.Name) : $"{id}";

    private static string? TemplateText(string title, int key) =>
        IsDynamicMail(title)
        && int.TryParse(title.Split('_')[1], out var id)
        && Utils.Table.Load<DRDynamicMail>(id, errorLog: false) is { } row
            ? GetDyamicMailData(row).GetValueOrDefault(key)
            : null;

    /// <summary>
    /// Malformed JSON becomes null, which lets callers choose their own fallback. Other exceptions
    /// still pass through.
    /// </summary>
    private static T? Parse<T>(string json)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The index is a single digit, so a template can address values 0 to 9; "{10}" does not match
    /// and stays as it is.
    /// </summary>
    [GeneratedRegex(@"(?<item>#item)?\{(?<index>[0-9])\}")]
    private static partial Regex Placeholder();
}
