/*
 * Names the languages the game can be set to; with the TSV helper, ChineseSimplified reads the
 * Chinese column and the rest the English one.
 */
namespace Lanternmarch.Engine.Services;

/// <summary>Settings and server notices carry the members' names.</summary>
public enum Language
{
    Unspecified = 0,
    Arabic = 3,
    ChineseSimplified = 8,
    ChineseTraditional = 9,
    English = 14,
    French = 18,
    German = 20,
    Indonesian = 25,
    Italian = 26,
    Japanese = 27,
    Korean = 28,
    PortugueseBrazil = 36,
    Russian = 39,
    Spanish = 45,
    Thai = 47,
    Turkish = 48,
    Vietnamese = 50,
}
