using static SDL.SDL3;

namespace Lanternmarch.Engine;

/// <summary>The machine cannot show the game. The message is meant for the player.</summary>
public sealed class HostException(string message) : Exception(message)
{
    internal static HostException WithCause(string problem) => new($"{problem} ({SDL_GetError()}).");
}
