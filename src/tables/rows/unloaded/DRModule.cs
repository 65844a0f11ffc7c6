/*
 * Adds no columns to the base row; it only gives the table its own type.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRModule : GameDataRowBase;
