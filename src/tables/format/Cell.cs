using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A cell's text and where it stands, for the messages about it.</summary>
internal readonly record struct Cell(string Text, GameDataRowBase Row, Column Column)
{
    public void Report(string fault) =>
        TableLog.Error(
            $"{fault} when ParseDataRow table:{Row.GetType().Name} id:{Row.Id} col:{Column.Name} type:{Column.Kind.Name}"
        );
}
