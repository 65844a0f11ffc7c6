using ClientFramework;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary><c>offer ID</c> has the server make a limited offer now. It needs <c>--developer</c>.</summary>
public sealed class OfferCommand : IScriptCommand
{
    public string Name => "offer";

    public void Run(Driver driver, string[] arguments)
    {
        var id = arguments is [var word] ? (int)Script.Number(word) : throw new DriveException("One number, please.");
        var asked = ClientEntry.Global.GM_AddLimitGiftBag(id).Expected();
        driver.Until(() => asked.IsCompleted, $"the offer {id}");
    }
}
