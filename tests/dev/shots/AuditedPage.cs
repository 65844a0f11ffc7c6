using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Dev.Tests.Shots;

using Driver = Lanternmarch.Dev.Driver;

/// <summary>A bare page that the shots' checks watch: a test lays widgets on it and reads what a frame of it fails.</summary>
public abstract class AuditedPage : IDisposable
{
    private readonly Driver _driver = Driver.Bare();
    private readonly ScreenAudit _audit = new();

    protected Transform Page { get; } = GameObject.WithRect("Page").AddComponent<Canvas>().Transform;

    public void Dispose()
    {
        _audit.Dispose();
        _driver.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Draws a frame and takes the faults that the checks found in it.</summary>
    protected List<string> Faults()
    {
        _driver.Step();
        return _audit.TakeFaults();
    }
}
