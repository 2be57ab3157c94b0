using System.Security.Cryptography;
using System.Text;

namespace Fenwick.Game.Menu.Framework.Overlays.Extras;

/// <summary>
/// Shows a picture from an address, with a placeholder while it loads. Each picture is fetched once per device: it is
/// kept as a file, and once in memory for every component that shows it.
/// </summary>
public sealed class ImageFromURL : Component
{
    private static readonly Dictionary<string, Sprite> _allSpriteList = [];
    private static readonly Dictionary<string, bool> _isWorkingDictionary = [];

    static ImageFromURL() =>
        Runtime.Resetting += () =>
        {
            _allSpriteList.Clear();
            _isWorkingDictionary.Clear();
        };

    public Image TargetImage { get; set; } = null!;
    public SceneObject? LoadingImage { get; set; }

    /// <summary>A picture of the game's content, which stands where a promotion's address would.</summary>
    public string Url { get; set; } = "promotions/season.png";
    public bool RenderAtAwake { get; set; } = true;
    public string FireBaseStorageLocation { get; private set; } = "";

    /// <summary>Reads an address; the game's own pictures are files of its content.</summary>
    public static Func<string, byte[]?> Download { get; set; } =
        address =>
            File.Exists(Path.Combine(DataFolder.Content, address))
                ? File.ReadAllBytes(Path.Combine(DataFolder.Content, address))
                : null;

    /// <summary>
    /// The file a key is kept in: named by a hash of the whole key, so that two addresses that end alike never share one.
    /// </summary>
    public static string CacheFileOf(string key) =>
        "picture-" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(key)))[..32] + ".png";

    public void GetTexture(string url)
    {
        (FireBaseStorageLocation, Url) = (url, url);
        Routine.Start(GetTextureCoroutine(url), owner: this);
    }

    // TODO(Startup/Bundles): the stored file's address, through AssetBundleSettings.GetFirebaseURL.
    public void GetTextureWithFirebase(string firebaseStorageLocation) =>
        FireBaseStorageLocation = firebaseStorageLocation;

    public void OnResultFirebaseURL(string absoluteURL)
    {
        Url = absoluteURL;
        Routine.Start(GetTextureCoroutine(absoluteURL), owner: this);
    }

    public IEnumerable<Wait> GetTextureCoroutine(string url)
    {
        var key = FireBaseStorageLocation;
        LoadingImage?.SetActive(true);
        TargetImage.Object.SetActive(false);
        yield return Wait.EndOfFrame;
        while (_isWorkingDictionary.GetValueOrDefault(key))
            yield return Wait.EndOfFrame;
        _isWorkingDictionary[key] = true;

        if (!_allSpriteList.TryGetValue(key, out var sprite))
        {
            var file = Path.Combine(DataFolder.Cache, CacheFileOf(key));
            // A width stored for a file that has gone is fetched again.
            var stored = Prefs.Plain.GetInt(key, -1) != -1 && File.Exists(file) ? File.ReadAllBytes(file) : null;
            var bytes = stored ?? Download(url);
            if (bytes is null || Pictures.Decode(bytes) is not { } texture)
            {
                Log.Error($"The picture at {url} could not be had.");
                _isWorkingDictionary[key] = false;
                yield break;
            }
            if (stored is null)
            {
                File.WriteAllBytes(file, bytes);
                Prefs.Plain.SetInt(key, texture.Width);
            }
            _allSpriteList[key] = sprite = Sprite.FromTexture(texture);
        }
        TargetImage.Sprite = sprite;
        TargetImage.PreserveAspect = true;
        TargetImage.Object.SetActive(true);
        LoadingImage?.SetActive(false);
        _isWorkingDictionary[key] = false;
    }

    protected override void OnCreate()
    {
        if (RenderAtAwake)
            GetTexture(Url);
    }
}
