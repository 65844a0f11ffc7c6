/*
 * Feeds the check four drawings from memory and expects one report, at Stamina, whose text differs
 * from Haste's by its line ending alone: "\r\n" and "\n" count as the same drawing.
 */
namespace Lanternmarch.Dev.Tests.Check;

public sealed class ArtCheckTests
{
    [Fact]
    public void APictureCopiedUnderAnotherNameIsReportedAtTheCopy()
    {
        var drawings = new Dictionary<string, string>
        {
            ["Icons/Buffs/Haste.svg"] = "<svg>bolt</svg>\n",
            ["Icons/Privileges/Stamina.svg"] = "<svg>bolt</svg>\r\n",
            ["Icons/Privileges/Chest.svg"] = "<svg>chest</svg>",
            ["Icons/Skills/Rowan4.svg"] = "<svg>helmet</svg>",
        };

        var copies = ArtCheck.Copies(drawings.Keys, file => drawings[file]);

        Assert.Equal(
            "Icons/Privileges/Stamina.svg: draws the same as Icons/Buffs/Haste.svg",
            Assert.Single(copies).Message
        );
    }
}
