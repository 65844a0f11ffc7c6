using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>Says what a column's values name, so that the content check can follow them. Parsing ignores it.</summary>
[AttributeUsage(AttributeTargets.Property, AllowMultiple = true)]
public abstract class ColumnAttribute : Attribute;

/// <summary>Localisation keys: the cell, a list's elements or a dictionary's keys.</summary>
public sealed class TextKeyAttribute : ColumnAttribute;

/// <summary>Paths of pictures under content/art.</summary>
public sealed class PictureAttribute : ColumnAttribute;

/// <summary>Names of templates in a folder of content/templates. A figure may need one in several folders.</summary>
public sealed class TemplateAttribute(string folder) : ColumnAttribute
{
    public string Folder => folder;
}

/// <summary>Names of skill files under content/skills, without <c>.yaml</c>.</summary>
public sealed class SkillFileAttribute : ColumnAttribute;

/// <summary>
/// Ids of things to own (see <see cref="GoodsIds"/>): the cell, a list's elements, a dictionary's keys, or the first
/// number of each intarr.
/// </summary>
public sealed class GoodsAttribute : ColumnAttribute;

/// <summary>Numbers that name rows of another table. 0 and below name nothing.</summary>
public abstract class ReferenceAttribute(Type rowType, string column) : ColumnAttribute
{
    public Type RowType => rowType;

    /// <summary>The column of the other table that must hold the number.</summary>
    public string Column => column;

    /// <summary>Of a dictionary, follow the keys instead of the values.</summary>
    public bool Keys { get; init; }
}

public sealed class RefAttribute<TRow>(string column = nameof(GameDataRowBase.Id))
    : ReferenceAttribute(typeof(TRow), column)
    where TRow : GameDataRowBase;
