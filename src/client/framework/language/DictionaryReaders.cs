/*
 * Turns the text of a dictionary into Add calls on the localization component, from either a
 * star-separated or an XML layout. Both readers stop at the first Add that returns false and
 * report false; entries added before that stay. A text with no matching entries counts as a
 * success.
 */
using System.Xml;
using System.Xml.Linq;

namespace Lanternmarch.Client;

/// <summary>Reads a dictionary of four header lines and then lines of "note*key*text".</summary>
public sealed class CsvLocalizationHelper : LocalizationHelper
{
    private const int HeaderLines = 4;

    /// <summary>
    /// A line with fewer than three fields or an empty key is passed over without failing.
    /// "n*hi*Hello" adds "Hello" under "hi", while in "n*hi*a*b" the text is just "a", because
    /// further fields are ignored.
    /// </summary>
    public override bool ParseData(LocalizationComponent localizationManager, string csvtext, object? userData) =>
        csvtext
            .Split('\n')
            .Skip(HeaderLines)
            .Select(line => line.TrimEnd('\r').Split('*'))
            .All(fields => fields is not [_, { Length: > 0 } key, var text, ..] || Add(localizationManager, key, text));
}

/// <summary>Reads the current language's strings from Dictionaries/Dictionary/String elements.</summary>
public sealed class XmlLocalizationHelper : LocalizationHelper
{
    public override bool ParseData(LocalizationComponent localizationManager, string csvtext, object? userData)
    {
        try
        {
            // The query is lazy and All drives it, so it has to finish inside the try. A missing
            // attribute is handed to Add as an empty string.
            return XDocument
                .Parse(csvtext)
                .Elements("Dictionaries")
                .Elements("Dictionary")
                .Where(dictionary =>
                    (string?)dictionary.Attribute("Language") == localizationManager.Language.ToString()
                )
                .Elements("String")
                .All(entry =>
                    Add(
                        localizationManager,
                        (string?)entry.Attribute("Key") ?? "",
                        (string?)entry.Attribute("Value") ?? ""
                    )
                );
        }
        catch (XmlException exception)
        {
            Log.Warning(
                $"Can not parse dictionary '{csvtext}' with exception '{exception.Message}\n{exception.StackTrace}'."
            );
            return false;
        }
    }
}
