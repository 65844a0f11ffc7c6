using Lanternmarch.Client;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Dev;

/// <summary><c>link T NAME</c>: taps the link named NAME of the linked text T, where its first line shows it.</summary>
public sealed class LinkCommand : IScriptCommand
{
    public string Name => "link";

    public void Run(Driver driver, string[] arguments)
    {
        if (arguments is not [var target, var name])
            throw new DriveException("Write: link T NAME");

        driver.Reach(target, covered: true);
        var text =
            driver.Find(target).GetComponent<Text_Link>() ?? throw new DriveException($"{target} holds no links");
        var box =
            text.m_HrefInfos.Find(link => link.name == name)?.boxes.FirstOrDefault()
            ?? throw new DriveException($"{target} shows no link {name}");
        driver.Tap(Canvas.WorldToScreen(text.Transform, text.Transform.TransformPoint(box.Center).XY));
    }
}
