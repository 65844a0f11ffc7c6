using System.Reflection;
using System.Text.RegularExpressions;

namespace Lanternmarch.Messages.Tests;

/// <summary>How the ids of the calls are written: each text once, and a second name of an id as the first.</summary>
public sealed partial class CallIdsTests
{
    [Fact]
    public void An_id_is_written_once_and_its_second_name_names_the_first()
    {
        using var stream = typeof(CallIdsTests).Assembly.GetManifestResourceStream("CallIds.cs")!;
        var source = new StreamReader(stream).ReadToEnd();
        var declared = Declaration().Matches(source).Select(match => match.Groups).ToList();
        var texts = declared.Where(groups => groups["text"].Success).ToList();
        var constants = typeof(CallIds)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .ToList();

        // Every constant is read, as a text or as another constant's name.
        Assert.Equal(constants.Count, declared.Count);
        Assert.Empty(
            from groups in texts
            group groups["name"].Value by groups["text"].Value into names
            where names.Count() > 1
            select $"\"{names.Key}\" is written for {string.Join(" and ", names)}"
        );
        Assert.All(
            declared.Where(groups => groups["first"].Success),
            groups => Assert.Contains(texts, text => text["name"].Value == groups["first"].Value)
        );
    }

    [GeneratedRegex("""public const string (?<name>\w+) = (?:"(?<text>[^"]*)"|(?<first>\w+));""")]
    private static partial Regex Declaration();
}
