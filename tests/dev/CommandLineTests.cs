/*
 * Parses command lines without running them, and checks which options the developer commands and
 * the data folder option accept or refuse.
 */
using System.CommandLine;
using Lanternmarch.Desktop;

namespace Lanternmarch.Dev.Tests;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("shots out --size 800 UIShop", "--size")]
    [InlineData("shots out UIShop -x", "-x")]
    [InlineData("journeys --quick shop", "--quick")]
    public void A_command_refuses_an_option_it_does_not_know(string line, string option)
    {
        var errors = DevCommands.Create().Parse(line.Split(' ')).Errors;

        Assert.Contains(errors, error => error.Message.Contains($"no option {option}."));
    }

    /// <summary>
    /// The value -3 starts with a dash, as an unknown option does, yet it must be read as the seed.
    /// </summary>
    [Theory]
    [InlineData("shots out UIShop --seed 3 --language zh")]
    [InlineData("shots out UIShop --seed -3")]
    [InlineData("journeys shop --jobs 2")]
    public void A_command_takes_its_own_options(string line) =>
        Assert.Empty(DevCommands.Create().Parse(line.Split(' ')).Errors);

    [Theory]
    [InlineData("saves", true)]
    [InlineData("/tmp/lanternmarch saves", true)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    public void A_data_folder_must_have_a_name(string folder, bool accepted)
    {
        var option = LaunchOptions.DataFolder("default");
        // The folder is passed as an array element, not split from a line, so an empty name or one
        // with a space stays a single argument.
        var parsed = new RootCommand { option }.Parse(["--data-dir", folder]);

        Assert.Equal(accepted, parsed.Errors.Count == 0);
        if (accepted)
            Assert.Equal(folder, parsed.GetValue(option));
    }
}
