using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Fenwick.Game.Menu.Framework.Overlays.Extras;

/// <summary>
/// Shows a picture from an address, with a placeholder while it loads. Each picture is fetched once per device: it is
/// kept as a file, and once in memory for every component that shows it. A picture of the server's stored files is
/// asked for by its place there, and the server names the address to fetch it from.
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

    public Image _targetImage = null!;
    public SceneObject? _loadingImage;

    /// <summary>A picture of the game's content, which stands where a promotion's address would.</summary>
    public string _url = "promotions/season.png";
    public bool _renderAtAwake = true;

    private string _fireBaseStorageLocation = "";
    private Texture? _texture;

    [SuppressMessage(
        "Style",
        "IDE0052",
        Justification = "Whether another loader was fetching the picture as this one began."
    )]
    private bool _isWorking;

    /// <summary>The stored file that the server last named, with the hash that its bytes must have.</summary>
    private BundleAddress? _storedFile;

    /// <summary>The key of the current picture: its place among the stored files, or its address.</summary>
    public string FireBaseStorageLocation => _fireBaseStorageLocation;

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
        (_fireBaseStorageLocation, _url) = (url, url);
        Routine.Start(GetTextureCoroutine(url), owner: this);
    }

    /// <summary>A file the server does not hold leaves the placeholder standing.</summary>
    public void GetTextureWithFirebase(string firebaseStorageLocation)
    {
        _fireBaseStorageLocation = firebaseStorageLocation;
        AssetBundleSettings.GetFirebaseURL(
            firebaseStorageLocation,
            address =>
            {
                _storedFile = address;
                OnResultFirebaseURL(address.Url);
            },
            error => Log.Warning($"The picture {firebaseStorageLocation} is not among the stored files: {error}")
        );
    }

    public void OnResultFirebaseURL(string absoluteURL)
    {
        _url = absoluteURL;
        Routine.Start(GetTextureCoroutine(absoluteURL), owner: this);
    }

    public IEnumerable<Wait> GetTextureCoroutine(string url)
    {
        var key = _fireBaseStorageLocation;
        _loadingImage?.SetActive(true);
        _targetImage.Object.SetActive(false);
        _isWorking = _isWorkingDictionary.GetValueOrDefault(key);
        // Asked again after the frame: a loader that started beside this one may be fetching the picture by now.
        yield return Wait.EndOfFrame;
        while (_isWorkingDictionary.GetValueOrDefault(key))
            yield return Wait.EndOfFrame;
        _isWorkingDictionary[key] = true;

        if (!_allSpriteList.TryGetValue(key, out var sprite))
        {
            var file = Path.Combine(DataFolder.Cache, CacheFileOf(key));
            // A width stored for a file that has gone is fetched again.
            var bytes = Prefs.Plain.GetInt(key, -1) != -1 && File.Exists(file) ? File.ReadAllBytes(file) : null;
            var stored = bytes is not null;
            if (!stored && _storedFile is { } address && address.Url == url)
            {
                var fetched = new Fetch();
                BackendClient.Current.Download(address, null, fetched.Done, error => fetched.Failed(error.Report));
                while (!fetched.IsOver)
                    yield return Wait.Frame;
                if (fetched.Error is { } error)
                {
                    Log.Error($"The picture at {url} could not be had: {error}");
                    _isWorkingDictionary[key] = false;
                    yield break;
                }
                bytes = fetched.Bytes;
            }
            else if (!stored)
                bytes = Download(url);
            if (bytes is null || Pictures.Decode(bytes) is not { } texture)
            {
                Log.Error($"The picture at {url} could not be had.");
                _isWorkingDictionary[key] = false;
                yield break;
            }
            _texture = texture;
            if (!stored)
            {
                DataFolder.WriteAtomic(file, bytes);
                Prefs.Plain.SetInt(key, _texture.Width);
            }
            _allSpriteList[key] = sprite = Sprite.FromTexture(_texture);
        }
        _targetImage.Sprite = sprite;
        _targetImage.PreserveAspect = true;
        _targetImage.Object.SetActive(true);
        _loadingImage?.SetActive(false);
        _isWorkingDictionary[key] = false;
    }

    protected override void OnCreate()
    {
        if (_renderAtAwake)
            GetTexture(_url);
    }

    /// <summary>A transfer that the loader waits on, frame by frame.</summary>
    private sealed class Fetch
    {
        public byte[]? Bytes { get; private set; }
        public string? Error { get; private set; }
        public bool IsOver { get; private set; }

        public void Done(byte[] bytes) => (Bytes, IsOver) = (bytes, true);

        public void Failed(string error) => (Error, IsOver) = (error, true);
    }
}
