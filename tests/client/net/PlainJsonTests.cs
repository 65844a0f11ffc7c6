using ClientFramework;

namespace Lanternmarch.Client.Tests;

public class PlainJsonTests
{
    [Fact]
    public void Writing_is_compact_ordered_and_escapes_only_what_it_must()
    {
        Assert.Equal(
            """{"SkipGuide":false,"guideIds":[1,2]}""",
            PlainJson.Write(new GuideDataObject { guideIds = [1, 2] })
        );
        Assert.Equal(
            """{"b":0.5,"a":null}""",
            PlainJson.Write(new Dictionary<string, float?> { ["b"] = 0.5f, ["a"] = null })
        );
        Assert.Equal("""{"id":"<灯>\"\n\u001F"}""", PlainJson.Write(new { id = "<灯>\"\n\u001f" }));
        Assert.DoesNotContain("gaid", PlainJson.Write(new ServerStorageData()));
    }

    [Theory]
    [InlineData("""{"SkipGuide":true}""")]
    [InlineData("""{"SkipGuide":true,"guideIds":null,"other":[1]}""")]
    public void A_missing_list_reads_as_empty(string json)
    {
        var record = PlainJson.Read<GuideDataObject>(json);
        Assert.True(record.SkipGuide);
        Assert.Empty(record.guideIds);
    }
}
