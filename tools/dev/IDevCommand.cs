using System.CommandLine;

namespace Lanternmarch.Dev;

/// <summary>One command of <c>./dev</c>.</summary>
public interface IDevCommand
{
    Command Create();
}
