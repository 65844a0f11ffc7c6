namespace Lanternmarch.Client.Tests.Platform;

/// <summary>The iOS plug-in, noting what it is asked; a test answers in its place.</summary>
internal sealed class FakeIosPlugin : INativeActivity
{
    public List<(string Method, object[] Arguments)> Calls { get; } = [];

    public int CountOf(string method) => Calls.Count(call => call.Method == method);

    public void Call(string method, params object[] arguments) => Calls.Add((method, arguments));
}
