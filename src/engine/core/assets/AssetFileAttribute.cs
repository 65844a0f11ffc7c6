namespace Lanternmarch.Engine;

/// <summary>
/// Makes a class loadable through <see cref="Resources"/>, from files with an extension under a content folder.
/// The class reads its files in <c>static T Load(string file)</c> and throws a <see cref="ContentException"/> for a
/// bad one; without that method the files are YAML that sets its settings.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AssetFileAttribute(string folder, string extension) : Attribute
{
    public string Folder { get; } = folder;
    public string Extension { get; } = extension;
}

/// <summary>The text of a file, addressed from the content folder with its extension.</summary>
[AssetFile("", "")]
public sealed class TextAsset(string text) : EngineObject
{
    public string Text { get; } = text;

    internal static TextAsset Load(string file) => new(File.ReadAllText(file));
}
