/*
 * Turns a table row and a column name into a resource path, then loads what lies there. BuildPath
 * joins the folder configured for the column with the cell's text, and Load takes the picture from
 * the cache, from a sprite or from a template that holds one. Requests for an Image go through
 * LoadInto, which marks the newest request in _requests so that older answers are ignored.
 * SpriteDatas is shared by all the sprite loads and keyed by full path.
 */
namespace Lanternmarch.Client;

/// <summary>Loads the picture or template that a table row names in one of its columns.</summary>
public sealed class TableReferenceResourceLoaderComponent : IGameFrameworkComponent
{
    private const string Extension = DataLoaderComponent.PrefabExtension;

    /// <summary>Delivered in place of a picture that cannot be found.</summary>
    public Sprite _failedSprite = null!;

    /// <summary>
    /// Only pictures that were really found are stored, so a path that failed is tried again at its
    /// next request.
    /// </summary>
    private readonly Dictionary<string, Sprite> SpriteDatas = [];

    /// <summary>The last request of each image that is waiting: a recycled cell must not get its earlier picture.</summary>
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Image, object> _requests = [];

    /// <summary>Empty for an empty cell; null, and an error in the log, for a column that is not configured.</summary>
    public string? GetResourcePath(GameDataRowBase? tableItem, string fieldName, string ex, string dynDath = "") =>
        BuildPath(tableItem, fieldName, ex, dynDath, value => value);

    /// <summary>For a column that lists several names, separated by ";".</summary>
    public string? RandomGetResourcePath(
        GameDataRowBase? tableItem,
        string fieldName,
        string ex,
        string dynDath = ""
    ) => BuildPath(tableItem, fieldName, ex, dynDath, value => Utils.RandomList(value.Split(';'))!);

    /// <summary>
    /// Without a usable path this only logs: unlike the sprite loads, it does not call back, so a
    /// caller must not count on an answer.
    /// </summary>
    public void LoadPrefab(
        GameDataRowBase? tableItem,
        string fieldName,
        EngineObject callbackOwner,
        Action<GameObject?> callback
    )
    {
        if (GetResourcePath(tableItem, fieldName, Extension) is { Length: > 0 } path)
            ClientEntry.DataLoader.LoadData(path, callback, callbackOwner);
        else
            Log.Error($"name is invalid: table: {tableItem?.GetType().Name} {fieldName} id:{tableItem?.Id}");
    }

    /// <summary>A picture that was loaded before is delivered at once.</summary>
    public void LoadSprite(
        GameDataRowBase? tableItem,
        string fieldName,
        EngineObject callbackOwner,
        Action<Sprite>? callback,
        string dynDath = ""
    ) => Load(GetResourcePath(tableItem, fieldName, Extension, dynDath), callbackOwner, callback);

    /// <summary>
    /// The name is picked before the cache is asked, so repeated calls for one row may deliver
    /// different pictures, each cached under its own path.
    /// </summary>
    public void RandomLoadSprite(
        GameDataRowBase? tableItem,
        string fieldName,
        EngineObject callbackOwner,
        Action<Sprite>? callback,
        string dynDath = ""
    ) => Load(RandomGetResourcePath(tableItem, fieldName, Extension, dynDath), callbackOwner, callback);

    /// <summary>With <paramref name="_HideInit"/> the image is transparent until its picture arrives.</summary>
    public void LoadIconSprite(
        GameDataRowBase? tableItem,
        string fieldName,
        Image? Icon,
        Action<Sprite>? callback = null,
        bool _HideInit = true,
        string dynDath = ""
    )
    {
        // A null row returns silently and leaves the image and any request it waits for untouched,
        // whereas LoadSprite logs the null row and delivers the failed picture.
        if (tableItem != null)
            LoadInto(Icon, GetResourcePath(tableItem, fieldName, Extension, dynDath), callback, _HideInit);
    }

    public void RandomLoadIconSprite(
        GameDataRowBase? tableItem,
        string fieldName,
        Image? Icon,
        Action<Sprite>? callback = null,
        bool _HideInit = true,
        string dynDath = ""
    )
    {
        if (tableItem != null)
            LoadInto(Icon, RandomGetResourcePath(tableItem, fieldName, Extension, dynDath), callback, _HideInit);
    }

    /// <summary>Shows a picture at once, in place of any that this image still waits for.</summary>
    public void ShowSprite(Image icon, Sprite? picture)
    {
        // With its mark gone, a load still under way fails the check in LoadInto and cannot
        // overwrite this picture.
        _requests.Remove(icon);
        icon.Sprite = picture;
    }

    public void AddSpriteData(string _fullPath, Sprite? _sp)
    {
        // The first picture stored for a path stays; only a missing or null entry is filled.
        if (_sp != null && SpriteDatas.GetValueOrDefault(_fullPath) == null)
            SpriteDatas[_fullPath] = _sp;
    }

    /// <summary>
    /// Null means a faulty request, already logged, and an empty string means an empty cell. Load
    /// answers both with the failed picture.
    /// </summary>
    private static string? BuildPath(
        GameDataRowBase? row,
        string fieldName,
        string extension,
        string subfolder,
        Func<string, string> pick
    )
    {
        if (row == null)
            return Fail("GetResourcePath tableItem=null " + fieldName);

        var table = row.GetType().Name;
        if (string.IsNullOrEmpty(fieldName))
            return Fail("GetResourcePath fieldName error " + table);
        if (!ClientEntry.LogicConfig.TableResource.TryGetValue(table, out var folders))
            return Fail("ConfigTableResource.json 没配置 " + table);
        if (!folders.TryGetValue(fieldName, out var folder))
            return Fail($"ConfigTableResource.json 没配置 {table}  字段: {fieldName}");
        if (Column.Find(row.GetType(), fieldName) is not { } column)
            return Fail($"读取表字段错误:{table} {fieldName}");

        var cell = column.GetValue(row);
        // A list is joined with ";" so that the random pick can split it like a plain text cell; a
        // null cell becomes an empty string.
        var value = cell is IEnumerable<string> names ? string.Join(';', names) : $"{cell}";
        if (value.Length == 0)
            return "";

        // Folder "Icons", subfolder "Hero/" and cell "a" give "Icons/Hero/a" plus the extension.
        // Empty parts are dropped, so no doubled slash appears.
        string[] parts = [folder, subfolder.TrimEnd('/'), pick(value) + extension];
        return Definition.DataIndexPath.RuntimeDirectory(
            Definition.DataIndexPath.eDataPath.TableReference,
            string.Join('/', parts.Where(part => part.Length > 0))
        );
    }

    private static string? Fail(string message)
    {
        Log.Error(message);
        return null;
    }

    private void LoadInto(Image? icon, string? path, Action<Sprite>? callback, bool hideUntilLoaded)
    {
        if (icon == null)
        {
            Log.Error("Icon Is Null");
            return;
        }

        // A new object for each request, compared by reference, tells apart two requests for the
        // same image and path.
        var request = new object();
        _requests.AddOrUpdate(icon, request);
        // Must come before Load, which may deliver a cached picture within the call; hiding
        // afterwards would leave that picture transparent.
        if (hideUntilLoaded)
            icon.Color = Const.Common.ZeroAlpha;
        Load(
            path,
            icon,
            picture =>
            {
                // An earlier request answering late neither shows the image nor changes its picture.
                if (!_requests.TryGetValue(icon, out var latest) || latest != request)
                    return;

                icon.Sprite = picture;
                if (hideUntilLoaded)
                    icon.Color = Color.White;
                callback?.Invoke(picture);
            }
        );
    }

    private void Load(string? path, EngineObject owner, Action<Sprite>? callback)
    {
        // A path that exists neither as sprite nor as template is also requested as a sprite; the
        // template route is taken only when a template alone exists.
        if (string.IsNullOrEmpty(path))
            callback?.Invoke(_failedSprite);
        else if (SpriteDatas.TryGetValue(path, out var cached) && cached != null)
            callback?.Invoke(cached);
        else if (Resources.Exists<Sprite>(path) || !Resources.Exists<GameObject>(path))
            ClientEntry.DataLoader.LoadData<Sprite>(path, Deliver, owner);
        else
            ClientEntry.DataLoader.LoadData<GameObject>(path, template => Deliver(PictureOf(template)), owner);

        void Deliver(Sprite? picture)
        {
            // A null picture is not cached, and the caller receives the failed picture in its
            // place.
            AddSpriteData(path, picture);
            callback?.Invoke(picture ?? _failedSprite);
        }

        Sprite? PictureOf(GameObject? template)
        {
            var picture = template?.GetComponent<SpritePrefab>()?.Sprite;
            // Logged only when the template arrived but holds no picture; a template that did not
            // arrive passes without a message here.
            if (template != null && picture == null)
                Log.Error($"table resource no miss sprite :{path} ");
            return picture;
        }
    }
}
